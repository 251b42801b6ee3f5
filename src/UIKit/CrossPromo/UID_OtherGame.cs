/*
 * Fills a pooled popup row with the banner, icon and text of another title, looked up in the
 * catalogue by the row's GameIndex. CanShow turns away rows that cannot be promoted, and Enable
 * relies on that when it takes the lookup as non-null. Enable keeps the title in _gameData, which
 * a later press reads to follow its link.
 */
namespace DV.UIKit;

/// <summary>Promotes another title. Every showing is reported, and a press opens its store page.</summary>
public sealed class UID_OtherGame : UIElementDisplay<UIE_OtherGame>
{
    private const float Height = 199, IconSize = 128, Border = 14;

    private readonly SpriteRenderer _buttonImage = KitLook.Picture(), _banner = KitLook.Picture();
    private readonly SpriteRenderer _gradientImage = KitLook.Picture(KitLook.Well);
    private readonly SpriteRenderer _iconOutline = KitLook.Picture(KitLook.Well, new Vector2(IconSize + 8));
    private readonly SpriteRenderer _icon = KitLook.Picture(size: new Vector2(IconSize));
    private readonly TextRenderer _titleText = new("", KitLook.LabelText) { Alignment = TextAlignment.Left, AutoSize = true };
    private OtherGameData? _gameData;

    public SoundGroup? ButtonClickSFX { get; init; }

    /// <summary>
    /// A missing title, a null URL and an empty one all fail the length pattern, so the row is left
    /// out.
    /// </summary>
    public override bool CanShow(UIElement row) =>
        row.Payload is UIE_OtherGame d && OtherGamesManager.Get(d.GameIndex)?.GetRedirectUrl() is { Length: > 0 };

    public void PressButton()
    {
        SoundManager.PlayButtonSound();
        Haptics.PlayHaptic(HapticType.Light);
        ButtonClickSFX?.PlayRandom();
        _gameData?.ClickLink(OtherGamesManager.GetThisGame());
    }

    protected override IEnumerable<ISceneElement> Build()
    {
        var size = _buttonImage.Size = new Vector2(Width, Height);
        // The inner area keeps 14 free on each side and DropEdge more in height. Its node is
        // raised by half of DropEdge, so the extra room is all at the bottom.
        var inner = _banner.Size = _gradientImage.Size = size - new Vector2(2 * Border, 2 * Border + KitLook.DropEdge);
        _gradientImage.Material = new Material(Color.White.WithAlpha(0.7f), Color.White);
        // The title gives up the icon's width and three insets, and its node sits half an icon to
        // the right to clear the picture.
        _titleText.Box = inner - new Vector2(IconSize + 3 * KitLook.Inset, KitLook.Inset);
        return KitLook.Pressable(size, WhileOpen(PressButton), _buttonImage,
            new Node("Banner", _banner, _gradientImage,
                new Node("Icon", _iconOutline, _icon).At((IconSize - inner.X) / 2 + Border, 0),
                new Node("Title", _titleText).At(IconSize / 2, 0)).At(0, KitLook.DropEdge / 2));
    }

    protected override float Enable(UIE_OtherGame d, bool reanimate)
    {
        _gameData = OtherGamesManager.Get(d.GameIndex)!;
        // Sent on every fill, whether or not reanimate is set; an empty link sends nothing.
        OtherGamesManager.SendLinkInBackground(_gameData.GetImpressionLink(OtherGamesManager.GetThisGame()));
        (_buttonImage.Sprite, _icon.Sprite, _banner.Sprite) = (DisplaySettings.Sprite(0), _gameData.Icon, _gameData.Banner);
        _titleText.Color = _iconOutline.Color = DisplaySettings.Color(0);
        _gradientImage.Color = DisplaySettings.Color(1);
        _titleText.Text = _gameData.GetText();
        if (reanimate) PuffIn();
        return Height;
    }

    protected override void Disable(UIE_OtherGame d) => Puffer.PuffOut();
}
