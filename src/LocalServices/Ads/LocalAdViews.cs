/*
 * Keeps a view and a frame for each unit. Create starts a routine that loads, waits out the
 * refresh time and loads again for as long as the view lives. Present draws the result once the
 * view is both shown and filled, so Show and the first load may finish in either order. Calls for
 * a unit without a view change nothing.
 */
using HUX.Helpers;

namespace Vantoria.LocalServices;

/// <summary>The local mediation's banners, or its medium rectangles.</summary>
internal sealed class LocalAdViews(LocalMediation mediation, AdFormat format) : LocalAdChannel(mediation, format), IAdViews
{
    private const float ShortestRefreshSeconds = 1;

    private readonly Dictionary<string, View> _views = [];

    // A frame outlives its view, so that a view that is replaced does not make the game's layout jump.
    private readonly Dictionary<string, AdFrame> _frames = [];

    public void Create(string unitId, AdViewPosition position)
    {
        // A second Create for the same unit is ignored, its position included.
        if (_views.ContainsKey(unitId)) return;
        var view = _views[unitId] = new View { Position = position };
        view.Life = Mediation.StartRoutine(Live(unitId, view));
    }

    public void Destroy(string unitId)
    {
        if (!_views.Remove(unitId, out var view)) return;
        view.Life?.Stop();
        // Closing waits, so that a Destroy followed at once by a Create finds a view again and
        // leaves the frame open.
        App.Defer(() =>
        {
            if (!_views.ContainsKey(unitId)) CloseFrame(unitId);
        });
    }

    public void Show(string unitId) => Change(unitId, view => view.IsShown = true);

    public void Hide(string unitId)
    {
        Change(unitId, view => view.IsShown = false);
        CloseFrame(unitId);
    }

    public void SetPosition(string unitId, AdViewPosition position) => Change(unitId, view => view.Position = position);

    public void StartAutoRefresh(string unitId) => Change(unitId, view => view.Refreshes = true);

    /// <summary>A house card fills its view, so no background ever shows.</summary>
    public void SetBackgroundColor(string unitId, Color color) { }

    public void SetExtraParameter(string unitId, string key, string value) => Mediation.SetExtraParameter($"{unitId}/{key}", value);

    /// <summary>
    /// Presents after each change, which makes a new position or a Show visible without waiting for
    /// the next load.
    /// </summary>
    private void Change(string unit, Action<View> change)
    {
        if (!_views.TryGetValue(unit, out var view)) return;
        change(view);
        Present(unit, view);
    }

    /// <summary>
    /// Has no end of its own; Destroy stops it. The first load starts at creation, even while the
    /// view is hidden.
    /// </summary>
    private IEnumerator<Wait> Live(string unit, View view)
    {
        while (true)
        {
            yield return Wait.For(Fetch(unit, ad => Take(unit, view, ad)));
            // The floor keeps a refresh time of 0 from loading without a pause: it then waits 1
            // second.
            yield return Wait.RealSeconds(Math.Max(AdSettings.Current.RefreshSeconds, ShortestRefreshSeconds));
            // A refresh that falls due while the view is hidden or an intermission is on is held
            // back, and starts when the condition is met.
            yield return Wait.Until(() => view is { Refreshes: true, IsShown: true } && !Intermission.IsOn);
        }
    }

    // After a failed refresh the earlier card stays.
    private void Take(string unit, View view, HouseAd? ad)
    {
        // A new ad has not been paid for yet; clearing the flag lets Present report its
        // impression.
        if (ad is not null) (view.Ad, view.IsPaid) = (ad, false);
        // With no ad at all, a frame left open by an earlier view of this unit would go on showing
        // that view's card.
        if (view.Ad is null) CloseFrame(unit);
        Present(unit, view);
    }

    private void Present(string unit, View view)
    {
        if (view is not { IsShown: true, Ad: { } ad }) return;
        if (!_frames.TryGetValue(unit, out var frame))
        {
            _frames[unit] = frame = new AdFrame(Format, Mediation);
            Mediation.Node.Add(frame.Build().Sorted(Mediation.ViewOrder));
        }
        // The ad that the click returns is stored in the view, so a later Present shows the same
        // card as the frame does.
        frame.Show(ad.Card, view.Position, clicked: () => (view.Ad = Click(view.Ad)).Card);
        // Present runs again on every change, but an ad pays once. A click may swap the card
        // without resetting this, so the new card brings no second impression.
        if (!view.IsPaid) ReportImpression(ad.Info);
        view.IsPaid = true;
    }

    private void CloseFrame(string unit)
    {
        if (_frames.TryGetValue(unit, out var frame)) frame.Hide();
    }

    private sealed class View
    {
        public AdViewPosition Position { get; set; }

        public Routine? Life { get; set; }

        public HouseAd? Ad { get; set; }

        public bool IsShown { get; set; }

        public bool IsPaid { get; set; }

        public bool Refreshes { get; set; }
    }
}
