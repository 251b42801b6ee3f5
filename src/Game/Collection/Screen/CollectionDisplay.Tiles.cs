using HUX.Helpers;

namespace Vantoria.Game;

// The slots, and the one that is open.
public sealed partial class CollectionDisplay
{
    public const int Columns = 7;
    public const float SpacePerIcon = 1.26f;

    private readonly List<CollectionTileUI> _tiles = [];
    private readonly Dictionary<int, CollectionTileUI> _eventTiles = [];
    private CollectionTileUI? _activeOpen;

    /// <summary>Builds a slot that belongs to no board yet.</summary>
    public required Func<CollectionTileUI> Template { get; init; }

    /// <summary>The middle of the top edge of a page's grid.</summary>
    public required Node Holder { get; init; }

    /// <summary>The event sets on the event tab, each with the middle of the top edge of its grid.</summary>
    public required IReadOnlyList<(TileLookupSettings Set, Node Holder)> EventBoards { get; init; }

    /// <summary>Where an opened tile goes.</summary>
    public required Node ViewPosition { get; init; }

    /// <param name="index">A slot of the page, or the collection index of an event icon.</param>
    public void PressButton(int index)
    {
        if (_activeOpen is not null) return;

        bool onPage = index < Icons.Count;
        var slot = _activeOpen = onPage ? _tiles[index] : _eventTiles[index];
        var icon = Icons.GetAtIndex(onPage ? PageSize * _displayPage + index : index);
        if (!onPage) Log.Info($"Opening {icon.KeyName}");

        if (HUXDebug.IsDevMode && !icon.IsUnlocked())
        {
            icon.UnlockTile(initialize: true);
            slot.Fill(icon);
            SetView(View);
        }

        slot.OpenExtraInfo(icon, ViewPosition.Position);
        CuratorVoiceManager.Main.PlayVoiceLine(icon.CuratorComments);
        OpenSound.PlayRandom();
        SetButtonsActive(false);
    }

    private void CloseActiveOpen()
    {
        if (_activeOpen is null) return;
        _activeOpen.CloseExtraInfo();
        _activeOpen = null;
        SetButtonsActive(true);
        CloseSound.PlayRandom();
    }

    private void SetButtonsActive(bool active)
    {
        foreach (var slot in _tiles.Concat(_eventTiles.Values)) slot.SetButtonActive(active);
    }

    // Put off until the screen is first opened, to keep start-up short.
    private void BuildBoards()
    {
        if (_tiles.Count > 0) return;
        for (int i = 0; i < PageSize; i++) _tiles.Add(AddSlot(Holder, i, i));
        foreach (var (set, holder) in EventBoards)
            for (int i = 0; i < set.Count; i++) _eventTiles[set.IndexOffset + i] = AddSlot(holder, i, set.IndexOffset + i);
    }

    private CollectionTileUI AddSlot(Node holder, int place, int index)
    {
        var slot = Template();
        var (row, column) = Math.DivRem(place, Columns);
        slot.RegisterCollectionManager(this, index, SpacePerIcon * new Vector2(column - (Columns - 1) / 2f, -row - 0.5f));
        holder.Add(slot.Node);
        return slot;
    }

    private void FillPage()
    {
        foreach (var (i, slot) in _tiles.Index()) slot.Fill(Icons.GetAtIndex(PageSize * _displayPage + i));
    }

    private void FillEventBoards()
    {
        foreach (var (index, slot) in _eventTiles) slot.Fill(Icons.GetAtIndex(index));
    }
}
