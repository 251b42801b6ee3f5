using Vantoria.Platform;

namespace Vantoria.Playtest;

/// <summary>
/// The game's SQLite store, in folders under the game's own. A relaunch opens it anew from its files, and must find there every
/// value of the last commit: what the files hold, not what an object in memory still knows.
/// </summary>
internal sealed class RealSave : IDisposable
{
    private readonly TestGame _game;
    private int _folders;
    private string _folder;
    private Dictionary<string, string> _committed = [];

    /// <summary>Before the launch: the game's store from now on.</summary>
    public RealSave(TestGame game)
    {
        _game = game;
        _folder = NewFolder();
        Store = Open(_folder);
    }

    /// <summary>After every commit, on whichever store is open then.</summary>
    public event Action? Committed;

    public SqliteStore Store { get; private set; }

    /// <summary>Quits or kills the game, opens its save again, checks what it holds, and launches on it.</summary>
    public void Relaunch(bool killed)
    {
        var old = Store;
        if (killed)
        {
            // A kill leaves the files as they are this moment; a copy of them is what the next process would find. The old
            // store is closed afterwards, and what it writes on its way out goes to a folder that nobody opens again.
            string folder = NewFolder();
            foreach (string file in Directory.GetFiles(_folder, "save.*"))
                File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
            _folder = folder;
        }
        else
        {
            _game.Quit();
        }
        old.Committed -= OnCommitted;
        old.Dispose();

        Store = Open(_folder);
        var found = StoredValues.Of(Store.Values);
        if (StoredValues.Differing(_committed, found).Length > 0)
        {
            throw new InvalidDataException(
                $"The {(killed ? "kill" : "quit")} lost a commit: {StoredValues.Describe(_committed, found)}.");
        }
        _game.Relaunch(killed: true);
    }

    public void Dispose() => Store.Dispose();

    private SqliteStore Open(string folder)
    {
        var store = SqliteStore.Open(folder, TimeProvider.System);
        store.Committed += OnCommitted;
        _game.Preferences = store;
        return store;
    }

    private void OnCommitted()
    {
        _committed = StoredValues.Of(Store.Values);
        Committed?.Invoke();
    }

    private string NewFolder() => Directory.CreateDirectory(Path.Combine(_game.DataDirectory, $"save-{++_folders}")).FullName;
}
