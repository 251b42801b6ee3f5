using Vantoria.Game;

namespace Vantoria.Harness;

public sealed partial class TestGame
{
    public static CollectionDisplay Collection => Scene.Get<CollectionDisplay>();

    /// <summary>Stores an icon's record as if it had come out of a capsule, once and then so many more times.</summary>
    public void Own(TileIconData icon, int duplicates = 0) =>
        Preferences.SetString(icon.UnlockKey, $$"""{"unlocked":true,"matches":0,"duplicates":{{duplicates}}}""");

    public void OpenCollection() => Press("Collection", settle: 1.2f);

    /// <param name="slot">From 0 for the page's tiles, and on from 70 for the event tab's.</param>
    public void PressCollectionTile(int slot)
    {
        Click(Collection.Node.Descendants<CollectionTileUI>().ElementAt(slot).Node);
        Run(1);
    }
}
