/*
 * Fills the collection's map with the states gathered so far, and shows the event's popup once by
 * itself and again on request. Open reads its counts from the StatesEvent that the map's Begin
 * returns, while the popup depends only on the clock and a saved flag.
 */
using DV.UIKit;
using HUX.Helpers;
using HUX.Saving;

namespace Vantoria.Game;

/// <summary>The states event's tab of the collection, and the popup that introduces the event.</summary>
public sealed class USStateCollectionDisplay : Component
{
    /// <summary>
    /// The flag is saved under this key, so changing it would show the popup again to players who
    /// have seen it.
    /// </summary>
    public const string SeenPopupKey = "USStateCollectionDisplay_SeenPopup";

    // In the player's own time.
    private static readonly DateTime PromoStart = new(2025, 7, 17), PromoEnd = new(2025, 7, 29);

    private readonly PersistentBool _seenPopup = new(SeenPopupKey, false);

    public required USMapDisplay MapDisplay { get; init; }

    public required Node ComeBackTomorrow { get; init; }

    public static void Open()
    {
        var main = Scene.Get<USStateCollectionDisplay>();
        // Without a states event, or with nothing collected, the map stays as Begin left it:
        // empty.
        if (main.MapDisplay.Begin() is not { StatesUnlocked.Value: > 0 and var collected } tour) return;
        // Stops count from 0, so 5 collected states light up stops 0 to 4.
        main.MapDisplay.AppearUpToStateNo(collected - 1);
        // Shown when the player has caught up with the daily release but not finished: at 36
        // collected of 36 available, but not once the whole route is done.
        main.ComeBackTomorrow.Active = collected < USStateLookup.StateCount && collected >= tour.StatesAvailable.Value;
    }

    public static void PressInfo()
    {
        bool inPromo = Clock.Now >= PromoStart && Clock.Now <= PromoEnd;
        UIKitManager.DisplayPopup(UIKitPopup.Load(inPromo ? "states-event-promo" : "states-event"));
    }

    protected override void OnFirstFrame()
    {
        // Registered before the early return, so that the links also work when the popup is opened
        // later by PressInfo.
        UIKitManager.RegisterFunction("cStLumens", ClickSeeLumens);
        UIKitManager.RegisterFunction("cEventTerms", ClickSeeTerms);
        if (_seenPopup.Value) return;
        PressInfo();
        _seenPopup.Value = true;
    }

    private static void ClickSeeLumens(int option) => HUXUtilities.GoToUrl(Links.Current.EventCharity);

    private static void ClickSeeTerms(int option) => HUXUtilities.GoToUrl(Links.Current.EventTerms);
}
