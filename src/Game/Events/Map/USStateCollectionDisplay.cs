namespace Vantoria.Game;

/// <summary>The states event's tab of the collection.</summary>
public sealed class USStateCollectionDisplay : Component
{
    public required USMapDisplay MapDisplay { get; init; }

    public required Node ComeBackTomorrow { get; init; }

    public static void Open()
    {
        var main = Scene.Get<USStateCollectionDisplay>();
        if (main.MapDisplay.Begin() is not { StatesUnlocked.Value: > 0 and var collected } tour) return;
        main.MapDisplay.AppearUpToStateNo(collected - 1);
        main.ComeBackTomorrow.Active = collected < USStateLookup.StateCount && collected >= tour.StatesAvailable.Value;
    }
}
