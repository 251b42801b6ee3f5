namespace HUX.EngineHelpers.AspectRatio;

/// <summary>Scales and moves a piece so that two markers inside it span the gap between two markers outside it.</summary>
public sealed class AspectRatioRelativeFitter : AspectRatioChanger
{
    public AspectRatioRelativeFitter() => LateUpdate = true;

    public required Node TopOutside { get; init; }

    public required Node BottomOutside { get; init; }

    public required Node TopRelative { get; init; }

    public required Node BottomRelative { get; init; }

    public required Node ResizedComponent { get; init; }

    /// <summary>The piece's width at scale 1. It never grows wider than the screen.</summary>
    public required float LocalXSize { get; init; }

    public override void UpdateAspectRatio(bool isTablet)
    {
        var (top, bottom) = (TopOutside.Position.Y, BottomOutside.Position.Y);
        var (innerTop, innerBottom) = (TopRelative.LocalPosition.Y, BottomRelative.LocalPosition.Y);
        float scale = Math.Min(Math.Abs((top - bottom) / (innerTop - innerBottom)), 1f.ViewportSizeXToWorldSizeX(Cam) / LocalXSize);

        ResizedComponent.Scale = scale;
        ResizedComponent.LocalPosition =
            ResizedComponent.LocalPosition with { Y = (top + bottom) / 2 - scale * (innerTop + innerBottom) / 2 };
    }
}
