namespace Vantoria.Platform;

/// <summary>The folder with the player's data, claimed for this process alone, with its store open.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream _lock;

    private DataFolder(string path)
    {
        Location = Directory.CreateDirectory(path).FullName;
        _lock = Claim(Location);
        try
        {
            PlainFiles.Check(Location);
            Store = SqliteStore.Open(Location, TimeProvider.System);
        }
        catch
        {
            _lock.Dispose();
            throw;
        }
    }

    /// <summary>Where the OS keeps this user's data for the game.</summary>
    public static string DefaultLocation => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Vantoria");

    public string Location { get; }

    public SqliteStore Store { get; }

    public static DataFolder Open(string path)
    {
        try
        {
            return new DataFolder(path);
        }
        catch (Exception error) when (SaveFile.IsStorageError(error) || error is ArgumentException)
        {
            throw new StartupException($"The data folder \"{path}\" cannot be used: {error.Message}");
        }
    }

    /// <summary>Writes down an error that ends the game, and gives the file's path if it could.</summary>
    public string? WriteCrashReport(Exception error)
    {
        string path = Path.Combine(Location, "crash.log");
        try
        {
            File.AppendAllText(path, $"{DateTime.UtcNow:O} {App.Version} {error}\n");
            return path;
        }
        catch (Exception failure) when (SaveFile.IsStorageError(failure))
        {
            return null;
        }
    }

    public void Dispose()
    {
        Store.Dispose();
        _lock.Dispose();
    }

    // The OS drops the lock with the process, however that ends, so it is never stale.
    private static FileStream Claim(string folder)
    {
        int heldElsewhere = OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;
        try
        {
            return File.Open(Path.Combine(folder, "game.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (error.HResult == heldElsewhere)
        {
            throw new StartupException($"The game is already running on the data folder \"{folder}\".");
        }
    }
}
