/*
 * Stacks an icon's three layers and a rigid body on one node. Build returns the node without a
 * picture, so SetIcon has to follow; it takes the sprites from the tile lookup, colours them from
 * the current palette and sets the body spinning.
 */
namespace Vantoria.Game;

/// <summary>A bare icon that tumbles down the screen as decoration.</summary>
public sealed class CollectableObject : Component
{
    private const float MaxTorque = 0.05f;

    private readonly SpriteRenderer _outline = new(), _fill = new(), _accent = new();
    private readonly RigidBody _body = new();

    private CollectableObject() { }

    public static Node Build(out CollectableObject collectable)
    {
        collectable = new CollectableObject();
        return new Node("Collectable", collectable, collectable._body, collectable._outline, collectable._fill, collectable._accent);
    }

    public void SetIcon(int index)
    {
        var icon = TileLookup.GetAtIndex(index, out int colorId).TileIcon;
        var palette = PaletteManager.CurrentPalette;
        (_outline.Sprite, _fill.Sprite, _accent.Sprite) = (icon.Outline, icon.Fill, icon.Accent);
        (_outline.Color, _fill.Color, _accent.Color) = (palette.Primary, palette.GetColor(colorId), palette.Secondary);
        // The impulse adds to the body's motion, so calling SetIcon again changes the spin as well
        // as the picture.
        _body.AddTorqueImpulse(Rng.Cosmetic.Range(-MaxTorque, MaxTorque));
    }
}
