namespace HUX.EngineHelpers.AspectRatio;

/// <summary>How the camera follows the aspect on one class of screens.</summary>
public sealed record AspectRatioConfiguration
{
    /// <summary>Of the phone configuration: aspects below it are phones.</summary>
    public float MaxRatio { get; init; }

    /// <summary>The orthographic size, or the visible width when the manager sizes by world units.</summary>
    public required Curve CameraSize { get; init; }

    public Curve CameraX { get; init; } = Curve.Constant(0);

    public Curve CameraY { get; init; } = Curve.Constant(0);

    /// <summary>Raises the camera by the strip above the safe area.</summary>
    public bool FactorSafeArea { get; init; }

    public void UpdateCamera(Camera cam, float aspectRatio, bool useEngineUnit)
    {
        float size = CameraSize.Evaluate(aspectRatio);
        cam.OrthographicSize = useEngineUnit ? size * 0.5f / aspectRatio : size;

        float strip = FactorSafeArea ? cam.ViewportToWorld(Vector2.UnitY).Y - cam.ScreenToWorld(Screen.SafeArea.Max).Y : 0;
        cam.Position = new Vector2(CameraX.Evaluate(aspectRatio), CameraY.Evaluate(aspectRatio) + strip);
    }
}
