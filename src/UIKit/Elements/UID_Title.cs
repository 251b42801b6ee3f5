using HUX.Popups;

namespace DV.UIKit;

/// <summary>A heading on a ribbon that is cut to its length.</summary>
public sealed class UID_Title() : UID_Text<UIE_Title>(KitLook.TitleText)
{
    private const float MinWidth = 380, MinHeight = 126;

    /// <summary>A long heading shrinks down to this share of its size before it wraps.</summary>
    private const float MinShrink = 0.75f;

    /// <summary>Popup units to one unit of the game's screens, whose ribbons this one matches.</summary>
    private const float TailScale = 82;

    private static readonly Vector2 Margin = new(36, 24);

    private readonly SpriteRenderer _banner = KitLook.Picture();
    private readonly SpriteRenderer _gloss = KitLook.Gloss();
    private readonly Node _leftEnd = End(-1), _rightEnd = End(1);

    protected override IEnumerable<ISceneElement> Build() =>
    [
        _leftEnd, _rightEnd,
        new Node("Banner", _banner).At(0, -KitLook.DropEdge / 2), new Node("Gloss", _gloss), new Node("Text", Textbox, Animator),
    ];

    protected override float Enable(UIE_Title d, bool reanimate)
    {
        var look = KitLook.TitleText;
        float natural = new TextRenderer(d.Text.ReplaceLocalizationKeys(), look).RenderedSize.X;
        float width = Math.Clamp(natural + 3 * Margin.X, MinWidth, Width), room = width - 2 * Margin.X;
        Textbox.Look = look with { Size = MathF.Floor(look.Size * Math.Clamp(room / (natural + 1), MinShrink, 1)) };

        var size = new Vector2(width, Math.Max(MinHeight, Show(d, d.Text, room, reanimate) + 2 * Margin.Y));
        (_banner.Sprite, _banner.Size) = (DisplaySettings.Sprite(0), size);
        (_leftEnd.LocalPosition, _rightEnd.LocalPosition) = (new Vector2(-width / 2, 0), new Vector2(width / 2, 0));
        KitLook.LayGloss(_gloss, _banner);
        return size.Y + KitLook.DropEdge;
    }

    private static Node End(int side) =>
        new Node("End", CanvasUi.RibbonTail(side, 0, DVPaletteManager.GetColor(DVColor.Purple))).Scaled(TailScale);
}
