namespace Vantoria.Game;

public enum PuzzleCreatorName { Brell, Osk }

/// <summary>Stores the editor's levels as level files in the data folder.</summary>
public static class PuzzleSOCreator
{
    public static string Folder => Path.Combine(App.Host.DataDirectory, LevelFile.Folder);

    /// <summary>
    /// Gives the new file's path. A name that is taken gets a number, and a write that fails leaves no level behind.
    /// </summary>
    public static string CreatePuzzleSO(PuzzleData data, string name, PuzzleCreatorName creatorName)
    {
        Directory.CreateDirectory(Folder);
        string path = Path.Combine(Folder, name + LevelFile.Extension);
        for (int number = 2; Path.Exists(path); number++) path = Path.Combine(Folder, $"{name}_{number}{LevelFile.Extension}");

        string draft = $"{path}.tmp";
        try
        {
            File.WriteAllText(draft, LevelFile.Write(data, $"{creatorName}"));
            File.Move(draft, path, overwrite: false);
            return path;
        }
        finally
        {
            File.Delete(draft);
        }
    }
}
