namespace Vantoria.Game;

/// <summary>An author's aid: shows any icon of a set on a tile, and adds icons to the set.</summary>
public sealed class TileLookupHelper : Component, IPerFrame
{
    public required TileDisplay TileDisplay { get; init; }

    public required TileLookupSettings Settings { get; init; }

    public int Index { get; set; }

    public IReadOnlyList<TileIcon> NewIcons { get; init; } = [];

    public void OnFrame()
    {
        TileDisplay.SetExposed(true);
        TileDisplay.SetData(Settings.GetAtIndex(Index), TileColor.AtPosition(Index).ColorId);
    }

    public void AddIcons()
    {
        foreach (var (position, icon) in NewIcons.Index())
            Settings.AddData(new TileIconData { TileIcon = icon, DisplayColor = TileColor.AtPosition(position) });
    }
}
