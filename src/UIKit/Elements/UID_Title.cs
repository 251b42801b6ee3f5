namespace DV.UIKit;

/// <summary>A heading on a banner.</summary>
public sealed class UID_Title() : UID_Text<UIE_Title>(KitLook.TitleText)
{
    private static readonly Vector2 Margin = new(36, 24);

    private readonly SpriteRenderer _banner = KitLook.Picture();
    private readonly SpriteRenderer _gloss = KitLook.Gloss();

    protected override IEnumerable<ISceneElement> Build() =>
        [new Node("Banner", _banner).At(0, -KitLook.DropEdge / 2), new Node("Gloss", _gloss), new Node("Text", Textbox, Animator)];

    protected override float Enable(UIE_Title d, bool reanimate)
    {
        var size = new Vector2(Width, Show(d, d.Text, Width - 2 * Margin.X, reanimate) + 2 * Margin.Y);
        (_banner.Sprite, _banner.Size) = (DisplaySettings.Sprite(0), size);
        KitLook.LayGloss(_gloss, _banner);
        return size.Y + KitLook.DropEdge;
    }
}
