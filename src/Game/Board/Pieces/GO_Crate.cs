namespace Vantoria.Game;

/// <summary>A box of up to three layers that falls and swaps like a gem.</summary>
public sealed class GO_Crate : LayeredObstacle
{
    public const int MaxLayers = 3;

    public required SpriteRenderer WarningSr { get; init; }

    public required SpriteFader PracticeFader { get; init; }

    public override bool ObjectTypeIsSwappable => true;

    public override void Appear()
    {
        base.Appear();
        PracticeFader.StopFade();
    }

    public override void SetSortingOrder(int sortingOrder)
    {
        base.SetSortingOrder(sortingOrder);
        WarningSr.SortingOrder = LayerSr.SortingOrder + 1;
    }

    /// <summary>Flashes to show that this crate ended the arcade run.</summary>
    public void AlertGameOver() => PracticeFader.FadeFull(loop: 3);

    protected override void BreakBoxLayer(float delay)
    {
        base.BreakBoxLayer(delay);
        if (PracticeModeManager.IsEnabled.Value) ScoreManager.AddScore(ScoreManager.PointsPerBreak);
    }

    protected override void ShowBreak(Vector2 position, int layersLeft)
    {
        Match3SoundManager.PlayWoodCrateSound();
        Debris.Throw(layersLeft > 0 ? DebrisStyles.Splinters : DebrisStyles.Planks, position);
        if (layersLeft > 0) Jolt();
    }
}
