using HUX.EngineHelpers.AspectRatio;

namespace Vantoria.Game;

/// <summary>How the camera frames the game: every window shows at least the design area.</summary>
public static class CameraRig
{
    public const float DesignWidth = 10;

    /// <summary>What the camera shows across at the widest aspect.</summary>
    public const float WidestWidth = DesignWidth * WidestAspect / DesignAspect;

    private const float DesignAspect = 9f / 16;

    /// <summary>A window wider than this shows more background, not a wider game.</summary>
    private const float WidestAspect = 0.6f;

    public static Node Build()
    {
        Screen.MaxAspect = WidestAspect;
        var layout = new AspectRatioManager
        {
            UseEngineUnitCameraSize = true,
            PhoneConfig = new() { MaxRatio = DesignAspect, CameraSize = Curve.Constant(DesignWidth) },
            TabletConfig = new() { CameraSize = new Curve(aspect => DesignWidth * aspect / DesignAspect, DesignAspect, WidestAspect) },
        };
        return new Node("Camera", layout, new PaletteManager(Palette.All[0]) { ArManager = layout });
    }
}
