namespace Vantoria.Game;

/// <summary>A fixed pot that cracks, then shatters and spills gravel around it.</summary>
public sealed class GO_Vase : LayeredObstacle
{
    public const int MaxLayers = 2;

    protected override void ShowBreak(Vector2 position, int layersLeft)
    {
        Match3SoundManager.PlayVaseShatterSound();
        Debris.Throw(layersLeft > 0 ? DebrisStyles.VaseChips : DebrisStyles.VaseShards, position);
        if (layersLeft > 0) Jolt();
    }
}
