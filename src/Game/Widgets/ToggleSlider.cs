/*
 * Shows the state it is given by moving the knob and its top and choosing palette roles for the
 * backdrop and accent; it keeps no state of its own.
 */
namespace Vantoria.Game;

/// <summary>The picture of an on/off switch.</summary>
public sealed class ToggleSlider : Component
{
    private const float KnobLift = 0.036f;

    public required Mover KnobMover { get; init; }

    public required Mover KnobTopMover { get; init; }

    public required float ToggleDistance { get; init; }

    public required PaletteSetterSR Backdrop { get; init; }

    public required PaletteSetterSR KnobAccent { get; init; }

    public void SetAsActive(bool isActive)
    {
        // The knob rests at equal distances either side of zero, so a distance of 20 means a
        // travel of 40.
        KnobMover.SetPosition(new Vector2(isActive ? ToggleDistance : -ToggleDistance, 0));
        KnobTopMover.SetPosition(new Vector2(0, isActive ? KnobLift : 0), adjustSizing: true);
        Backdrop.SetPaletteColor(isActive ? PaletteColor.Secondary : PaletteColor.Primary);
        KnobAccent.SetPaletteColor(isActive ? PaletteColor.Accent : PaletteColor.Secondary);
    }
}
