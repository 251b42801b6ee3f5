/*
 * Names the current language in a popup row and steps to the next one when pressed. Pressed
 * changes the language and has the popup rendered again, and Enable reads the flag, name and
 * reading direction from the language that is then current. Build leaves the nodes unplaced,
 * because their positions depend on that direction and are set on each fill.
 */
namespace DV.UIKit;

/// <summary>Shows the current language's name and flag. A press goes on to the next language.</summary>
public sealed class UID_Localization : UIElementDisplay<UIE_Localization>
{
    private const float Height = 102.4f;

    private static readonly Vector2 FlagSize = new(90, 60);

    private readonly SpriteRenderer _bgImage = KitLook.Picture(KitLook.Well);
    private readonly SpriteRenderer _flagOutlineImage = KitLook.Picture(Shapes.RoundedRect(0.15f), FlagSize + new Vector2(10));
    private readonly SpriteRenderer _flagImage = KitLook.Picture(size: FlagSize);
    private readonly SpriteRenderer _arrow = KitLook.Picture(Art.Get("ui/arrow-right"), new Vector2(38));
    private readonly TextRenderer _localizationText = KitLook.Line(KitLook.LabelText, 400);
    /// <summary>
    /// Null until Build creates it, so Enable relies on Build having run.
    /// </summary>
    private LocalizationTextUGUI? _localizationTextbox;

    public void Pressed()
    {
        SoundManager.PlayButtonSound();
        LocalizationManager.ShiftEnumLanguage();
        // Must follow the language change, or the rows would be drawn again in the old language.
        UIKitManager.RerenderPopup();
    }

    protected override IEnumerable<ISceneElement> Build()
    {
        var animator = KitLook.Typewriter(_localizationText);
        _localizationTextbox = new LocalizationTextUGUI(_localizationText) { TextAnimator = animator };
        return KitLook.Pressable(_bgImage.Size = new Vector2(Width, Height), WhileOpen(Pressed), _bgImage,
            new Node("Flag", _flagOutlineImage, _flagImage),
            new Node("Name", _localizationText, animator, _localizationTextbox),
            new Node("Arrow", _arrow));
    }

    protected override float Enable(UIE_Localization d, bool reanimate)
    {
        _localizationTextbox!.SetLocalizationKey("NATIVELANGUAGE");
        _flagImage.Sprite = LocalizationManager.CurrentLanguage.LanguageFlag;
        (_bgImage.Color, _flagOutlineImage.Color) = (DisplaySettings.Color(0), DisplaySettings.Color(2));
        _localizationText.Color = _arrow.Color = DisplaySettings.Color(1);

        // The x where reading ends, one inset from the row's edge: positive for left-to-right,
        // negative for right-to-left. The opposite side is -end.
        float end = Direction * (Width / 2 - KitLook.Inset);
        // Puts the flag's centre half its width, 45, inward from the side where reading starts, in
        // either direction.
        _flagImage.Node.LocalPosition = new Vector2(Direction * FlagSize.X / 2 - end, 0);
        _localizationText.Node.LocalPosition = new Vector2(Direction * KitLook.Inset, 0);
        _arrow.Node.LocalPosition = new Vector2(end - Direction * _arrow.Size.X / 2, 0);
        // An x scale of -1 mirrors the arrow for right-to-left languages.
        _arrow.Node.LocalScale = new Vector2(Direction, 1);
        if (reanimate) PuffIn();
        return Height;
    }
}
