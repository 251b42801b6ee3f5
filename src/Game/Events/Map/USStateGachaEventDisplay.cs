using HUX.EngineHelpers.Sound;

namespace Vantoria.Game;

/// <summary>The map on the capsule screen, onto which a newly collected state flies.</summary>
public sealed class USStateGachaEventDisplay : Component
{
    private const int FlyingSortingOrder = 100;
    private const float TakeOffDelay = 1.2f, TileMoveDuration = 0.9f;

    /// <summary>The share of the flight after which the state begins to light up.</summary>
    private const float LightUpAt = 0.6f;

    private readonly SoundGroup _landingSound = SoundGroup.Load("map-pin");
    private Routine? _tileAnimation;
    private int _newestState;

    public required USMapDisplay MapDisplay { get; init; }

    public required TileDisplay TileDisplay { get; init; }

    public required Node TileStart { get; init; }

    public required Puffer EndPuffer { get; init; }

    /// <summary>On a child of the map, which is moved to the new state.</summary>
    public required ParticleSystem EndParticles { get; init; }

    private static Curve TileScaleCurve { get; } = Curve.Smooth((0, 0), (0.22f, 2.4f), (0.5f, 1.8f), (1, 0.4f));

    private static USStateGachaEventDisplay Main => Scene.Get<USStateGachaEventDisplay>();

    /// <param name="willUnlock">The newest state is left out, to wait for its tile.</param>
    public static void StartDisplay(bool willUnlock)
    {
        var main = Main;
        main._tileAnimation?.Stop();
        main.TileDisplay.Node.Scale = 0;
        if (main.MapDisplay.Begin() is not { } tour) return;
        main._newestState = tour.StatesUnlocked.Value - 1;
        main.MapDisplay.AppearUpToStateNo(main._newestState - (willUnlock ? 1 : 0));
    }

    public static Routine FinishAnimation(TileIconData unlock, int colorId)
    {
        var main = Main;
        main.TileDisplay.SetData(unlock, colorId);
        main.TileDisplay.SetExposed(true);
        main.TileDisplay.AdjustSortingOrder(FlyingSortingOrder);
        return main.RestartRoutine(ref main._tileAnimation, main.FlyTile());
    }

    private IEnumerator<Wait> FlyTile()
    {
        yield return Wait.Seconds(TakeOffDelay);

        var (tile, tileEnd) = (TileDisplay.Node, EndParticles.Node);
        tileEnd.LocalPosition = USStateSpriteDataLookup.SpriteData[Math.Max(_newestState, 0)].Value.PinPosition;
        bool lit = false;
        for (float t = 0; t < 1; t += Time.Share(TileMoveDuration))
        {
            // Asking for a second capsule can close the screen first, and then the tile goes with the map.
            tile.Scale = TileScaleCurve.Evaluate(t) * MapDisplay.Node.WorldScale.X;
            tile.Position = Vector2.Lerp(TileStart.Position, tileEnd.Position, Curve.EaseInOut.Clamped(t));
            if (t > LightUpAt && !lit) MapDisplay.AppearStateNo(_newestState);
            lit = t > LightUpAt;
            yield return Wait.Frame;
        }

        if (!lit) MapDisplay.AppearStateNo(_newestState);
        EndPuffer.PuffFull();
        EndParticles.Play();
        _landingSound.PlayNext();
        (tile.Position, tile.Scale) = (tileEnd.Position, 0);
    }
}
