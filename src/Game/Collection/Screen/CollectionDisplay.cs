/*
 * Runs the collection screen as three views, of which SetView puffs in one and puffs out the
 * others. SetViewActive closes an open tile, prepares the slots and slides the screen in or out.
 * Turning a page and leaving the event tab go through UpdateView, which refills the page and
 * returns to the default view, while _displayPage keeps its value during a visit to the statistics
 * or the event tab. An open tile is held in _activeOpen, which blocks further slot presses until a
 * tap closes it.
 */
using HUX.EngineHelpers.Sound;
using HUX.Helpers;

namespace Vantoria.Game;

/// <summary>The collection screen: the main set page by page, the statistics, and the running event's tab.</summary>
public sealed partial class CollectionDisplay : Component, IPerFrame
{
    public enum ViewState { Default, Stats, Event }

    /// <summary>How far to the right the screen waits while it is closed.</summary>
    public const float HiddenX = 60;

    private int _displayPage;

    /// <summary>How many owned icons open each further page; 0 before the first frame.</summary>
    public static int UnlockNextPageAt { get; private set; }

    /// <summary>Every page can be looked at from the start.</summary>
    public static bool ShowPageImmediately { get; private set; }

    /// <summary>
    /// Until OnFirstFrame sets the threshold it is 0, so even an empty collection passes.
    /// </summary>
    public static bool HasUnlockedNextPage => TileLookup.CollectionSize >= UnlockNextPageAt;

    public required TileLookupSettings Icons { get; init; }

    public required Mover Mover { get; init; }

    public required TextRenderer CollectionNameText { get; init; }

    public required TextRenderer CountText { get; init; }

    public required TextRenderer EventButtonText { get; init; }

    public required TextRenderer StatsFigures { get; init; }

    public required Puffer DefaultHolderPuffer { get; init; }

    public required Puffer StatsHolderPuffer { get; init; }

    public required Puffer EventHolderPuffer { get; init; }

    public required Puffer LeftButton { get; init; }

    public required Puffer RightButton { get; init; }

    public required Puffer StatsButton { get; init; }

    public required Puffer EventButton { get; init; }

    public required SoundGroup OpenSound { get; init; }

    public required SoundGroup CloseSound { get; init; }

    public ViewState View { get; private set; }

    /// <summary>
    /// Rounds up: at 35 to a page, 70 icons make 2 pages and 71 make 3.
    /// </summary>
    public int MaxPages => (Icons.Count + PageSize - 1) / PageSize;

    /// <summary>Whether the screen's buttons answer. While a tile is open, a tap only puts it back.</summary>
    public bool TakesPresses => _activeOpen is null;

    private static int PageSize => TileLookupSettings.PageSize;

    public void SetViewActive(bool isActive, bool toEvent = false)
    {
        CloseActiveOpen();
        if (isActive)
        {
            // The slots must exist before they are filled; later openings reuse them.
            BuildBoards();
            FillEventBoards();
            UpdateView(0);
            // PressEvent is a toggle, and opens the tab here because UpdateView has just set the
            // default view.
            if (toEvent) PressEvent();
        }
        // Has to come after CloseActiveOpen, which switches the slots' buttons on even when the
        // screen is closing.
        SetButtonsActive(isActive);
        Mover.SetPosition(new Vector2(isActive ? 0 : HiddenX, 0));
    }

    public void ChangePage(int pageDelta) => UpdateView(Math.Clamp(_displayPage + pageDelta, 0, MaxPages - 1));

    public void PressStats()
    {
        StatsFigures.Text = CollectionStatsManager.Figures();
        SetView(View == ViewState.Stats ? ViewState.Default : ViewState.Stats);
    }

    public void PressEvent()
    {
        // With no event running, or on a second press, this goes back to the page last shown.
        if (View == ViewState.Event || GameEventManager.CurrentEvent is not { } running)
        {
            UpdateView(_displayPage);
            return;
        }
        SetView(ViewState.Event);
        running.OpenCollectionTab();
    }

    public void PressClose()
    {
        if (View == ViewState.Event) PressEvent();
        else Scene.Get<MenuManager>().CloseMenu();
    }

    /// <summary>
    /// Opacity stays at 1 until the screen is halfway out and reaches 0 at HiddenX: x = 45 gives
    /// 0.5.
    /// </summary>
    public void OnFrame()
    {
        // The backdrop covers the window wherever the screen is, so it fades as the screen slides.
        Node.Opacity = Maths.Clamp01(2 - 2 * Node.LocalPosition.X / HiddenX);
        if (InputManager.GetDown) CloseActiveOpen();
    }

    protected override void OnFirstFrame()
    {
        UnlockNextPageAt = TestTag.Has("pu01") ? 50 : PageSize;
        ShowPageImmediately = TestTag.Has("pv01");
        EventButtonText.Text = GameEventManager.CurrentEvent?.CollectionTabButtonName ?? "";
    }

    private void UpdateView(int page)
    {
        _displayPage = page;
        FillPage();
        SetView(ViewState.Default);
        // With 7 columns, slot 9 is at column 2, row 1.
        for (int i = 0; i < _tiles.Count; i++) _tiles[i].Display.DisplayIn((i % Columns, i / Columns, 0), 0, Columns);
    }

    private void SetView(ViewState view)
    {
        View = view;
        // Without either condition both arrows stay hidden, which leaves the player on page 0.
        bool turnsPages = view != ViewState.Event && (ShowPageImmediately || HasUnlockedNextPage);
        DefaultHolderPuffer.PuffInOrOut(view == ViewState.Default);
        StatsHolderPuffer.PuffInOrOut(view == ViewState.Stats);
        EventHolderPuffer.PuffInOrOut(view == ViewState.Event);
        LeftButton.PuffInOrOut(turnsPages && _displayPage > 0);
        RightButton.PuffInOrOut(turnsPages && _displayPage < MaxPages - 1);
        StatsButton.PuffInOrOut(view != ViewState.Event && _displayPage == 0);
        EventButton.PuffInOrOut(view != ViewState.Event);
        UpdateHeading();
    }

    /// <summary>
    /// Owned icons are counted on the shown page alone. If the event ends while its tab is open,
    /// the page's heading takes over.
    /// </summary>
    private void UpdateHeading() =>
        (CollectionNameText.Text, CountText.Text) = View == ViewState.Event && GameEventManager.CurrentEvent is { } running
            ? (running.CollectionTitle, running.CollectionCountText())
            : (_displayPage == 0 ? "Collection" : $"Collection {_displayPage + 1}",
                $"{Icons.AllData.Skip(PageSize * _displayPage).Take(PageSize).Count(icon => icon.IsUnlocked())}/{PageSize}");
}
