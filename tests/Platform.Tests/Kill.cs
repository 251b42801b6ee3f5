namespace Vantoria.Platform.Tests;

internal static class Kill
{
    /// <summary>Ends a store as a killed game does: its files stay in the folder as the open store left them.</summary>
    public static void Leave(SqliteStore store, string folder)
    {
        var left = Directory.GetFiles(folder).ToDictionary(file => file, File.ReadAllBytes);
        store.Dispose();
        foreach (string file in Directory.GetFiles(folder)) File.Delete(file);
        foreach (var (file, bytes) in left) File.WriteAllBytes(file, bytes);
        App.Notices.Clear();
    }
}
