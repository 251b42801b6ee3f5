using Vantoria.Platform;

namespace Vantoria;

/// <summary>Plays the game in a window. Whatever stops it is told in one line, and in a box on a desktop.</summary>
internal static class Launcher
{
    public static int Play(LaunchRequest request)
    {
        // The log file is kept by a component, so what is said before there is a scene is said again in its first frame.
        List<LogEntry> early = [];
        Log.Written += early.Add;
        void BuildScene(Node root)
        {
            Log.Written -= early.Add;
            App.Defer(() => early.ForEach(Log.Write));
            Composition.Build(root, request.Options);
        }

        DataFolder? data = null;
        try
        {
            using var window = new SdlWindow(landscape: request.Options.Editor);
            using var host = new WindowHost(window);
            host.Launch(() => data = DataFolder.Open(request.DataDirectory), BuildScene, request.LaunchUrl);
            host.Run();
            return 0;
        }
        catch (Exception error)
        {
            Refusal.Tell(Explain(error, data));
            return 1;
        }
        finally
        {
            data?.Dispose();
        }
    }

    private static string Explain(Exception error, DataFolder? data)
    {
        var cause = error.GetBaseException();
        bool isExpected = cause is StartupException or ContentException;
        return !isExpected && data?.WriteCrashReport(error) is { } report ? $"{cause.Message} The details are in {report}." : cause.Message;
    }
}
