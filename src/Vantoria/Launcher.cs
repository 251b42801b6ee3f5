using Vantoria.Platform;

namespace Vantoria;

/// <summary>Plays the game in a window. Whatever stops it is told in one line, with the details left to the log.</summary>
internal static class Launcher
{
    public static int Play(LaunchRequest request)
    {
        try
        {
            using var data = DataFolder.Open(request.DataDirectory);
            return Play(request, data);
        }
        catch (StartupException error)
        {
            return Fail(error.Message);
        }
    }

    private static int Play(LaunchRequest request, DataFolder data)
    {
        try
        {
            Log.Info($"Vantoria {App.Version} starts.");
            using var window = new SdlWindow();
            using var host = new WindowHost(window);
            host.Launch(data, root => Composition.Build(root, request.Options), request.LaunchUrl);
            host.Run();
            Log.Info("Vantoria quits.");
            return 0;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            var cause = error.GetBaseException();
            return Fail(cause is StartupException or ContentException ? cause.Message : $"{cause.Message} The details are in {data.LogPath}.");
        }
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine($"vantoria: {message}");
        return 1;
    }
}
