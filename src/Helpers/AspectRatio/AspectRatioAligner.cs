namespace HUX.EngineHelpers.AspectRatio;

/// <summary>A point of the viewport, and a step from it in world units.</summary>
public readonly record struct ScreenAlignment(Vector2 ViewportPosition, Vector2 WorldPositionOffset = default);

/// <summary>Pins its node to a point of the viewport.</summary>
public class AspectRatioAligner : AspectRatioChanger
{
    public required ScreenAlignment Alignment { get; init; }

    /// <summary>Takes the place of <see cref="Alignment"/> on a tablet.</summary>
    public ScreenAlignment? CustomTabletAlignment { get; init; }

    public bool UseLocalPosition { get; init; } = true;

    public bool XOnly { get; init; }

    public bool YOnly { get; init; }

    protected virtual bool AlignsAtCreation => true;

    public override void UpdateAspectRatio(bool isTablet) =>
        UpdateAlignment(isTablet ? CustomTabletAlignment ?? Alignment : Alignment);

    public void UpdateAlignment(ScreenAlignment sa)
    {
        var point = Cam.ViewportToWorld(ViewportPoint(sa)) + sa.WorldPositionOffset;
        var current = Node.GetPosition(UseLocalPosition);
        Node.SetPosition(new Vector2(YOnly ? current.X : point.X, XOnly ? current.Y : point.Y), UseLocalPosition);
    }

    protected virtual Vector2 ViewportPoint(ScreenAlignment sa) => sa.ViewportPosition;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (AlignsAtCreation) UpdateAlignment(Alignment);
    }
}
