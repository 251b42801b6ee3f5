/*
 * Builds the node tree in which the kit's popups appear and the components that run it. Build
 * makes the pooled rows first, then the canvas around them, and catches the parts it needs again
 * with Keep while the tree is being written. UIKitPopupDisplay then gets those same objects, so
 * the tree and the display share one set of rows, one shade fader and one divider. The managers go
 * on the canvas node itself, whereas the shade, the background, the divider and the rows start
 * inactive.
 */
using HUX.Popups;
using static DV.UIKit.Palette.DVColor;
using static DV.UIKit.UIElement;

namespace DV.UIKit;

/// <summary>The kit's part of the scene: its managers, and the canvas on which its popups appear.</summary>
public static class UIKitScene
{
    /// <summary>
    /// In each pair the first colour is for light mode and the second for dark mode, as in the
    /// sprite pairs of KitLook.Panel.
    /// </summary>
    private static readonly (DVColor, DVColor) Text = (AppleBlack, White), Well = (LightWood, PitchGray);
    private static readonly (DVColor, DVColor) Outlined = (White, White), Ink = (DropShadow, DropShadow);

    /// <summary>
    /// Makes and wires everything once; the returned canvas still has to be put under a root. The
    /// rows come before the canvas because the panel adopts them, and the display comes after it
    /// because it needs what the tree caught.
    /// </summary>
    public static Node Build(int sortingOrder)
    {
        var (light, dark) = KitLook.Panel(BGColor, BlackGray, 56);
        var settings = new UIKitPopupDisplaySettings { BgSprites = [light, dark] };
        var pools = Pools();
        // The shade's backdrop starts fully transparent, and its fader takes as long to go out as
        // the settings give the panel's fade, 0.16, so the two times stay tied to one value.
        var backdrop = new Backdrop { Color = DVPaletteManager.GetColor(BlurColor).WithAlpha(0) };
        var fader = new UIKitFader { Target = backdrop, SolidColor = (BlurColor, BlurColor), OutDuration = settings.FadeOutTime };

        var canvas = new Node("Kit popup",
            new Node("Shade", backdrop, fader, new PointerTarget { CoversWindow = true }.Keep(out var shade)).Inactive(),
            new Node("Under a service popup", new StepAside(() => PopupManager.InPopup),
                new Node("Puff", new UIKitPuffer(KitLook.Entrance).Keep(out var puffer),
                    new Node("Panel",
                            new Node("Background", KitLook.Picture().Keep(out var background),
                                new PointerTarget().Keep(out var area)).Inactive(),
                            Divider(settings.WidthWithPadding).Keep(out var divider))
                        .With(pools.Values.SelectMany(pool => pool).Select(row => new Node(row.GetType().Name, row).Inactive()))
                        .Keep(out var panel))))
        { IsCanvas = true };

        // Pools holds the very rows that were put under the panel above. A row made only for this
        // dictionary would belong to no node of the canvas.
        var display = new UIKitPopupDisplay
        {
            DisplaySettings = settings,
            FadePanel = fader,
            Holder = panel,
            HolderImage = background,
            HolderPuffer = puffer,
            HolderArea = area,
            Pools = pools,
            CustomRendererObjects = [divider],
        };
        // These sit on the canvas node, which is not made inactive here, so they do not depend on
        // a popup being open.
        return canvas.Sorted(sortingOrder).With(
            new UIKitManager
            {
                PopupDisplay = display,
                DebugPopup = "debug",
                OpenSound = SoundGroup.Load("popup-open"),
                CloseSound = SoundGroup.Load("popup-close"),
            },
            display,
            new DVPaletteManager(),
            new LocalizationManager { LanguageFile = "kit/localization.tsv" },
            new UIKitSettingsManager { DevPopup = "developer" },
            new OtherGamesManager(),
            new UIKitInputManager(),
            new UIKitPopupClose { Shade = shade });
    }

    /// <summary>
    /// Makes 29 rows of nine kinds. The rows of one kind share a single settings object, so a
    /// change to it reaches the whole pool. Colors and Sprites are plain lists without names: keep
    /// the order of their entries, since only the position tells one from another.
    /// </summary>
    private static Dictionary<UIElementType, UIElementDisplay[]> Pools()
    {
        // With a drop of 0 the field has no lower edge and lies flat, unlike the buttons. Toggles
        // and input fields share this pair.
        var field = KitLook.Panel(White, AppleBlack, 30, drop: 0);
        var ticked = Art.Get("kit/box-ticked");
        var (link, click, flip) = (SoundGroup.Load("link"), SoundGroup.Load("button"), SoundGroup.Load("toggle"));
        UIE_DisplaySettings
            title = new() { Sprites = [KitLook.Panel(Purple, Purple, 40)], Colors = [Outlined] },
            description = new() { Colors = [Text] },
            button = new() { Sprites = [KitLook.Panel(Green, Green, 38), KitLook.Panel(Blue, Blue, 38)], Colors = [Outlined] },
            toggle = new() { Sprites = [field], Colors = [Text, (LightGray, LightGray), Text, (Green, Green), Well, Ink] },
            checkbox = new() { Sprites = [(Art.Get("kit/box"), Art.Get("kit/box-dark")), (ticked, ticked)], Colors = [Text, Well] },
            input = new() { Sprites = [field], Colors = [Text, (DarkGray, LightGray)] },
            language = new() { Colors = [Well, Text, Ink] },
            promotion = new() { Sprites = [KitLook.Panel(LightBlue, SlateBlue, 44)], Colors = [Text, (White, PitchGray)] };

        return new()
        {
            [UIElementType.Title] = Pool(2, () => new UID_Title { DisplaySettings = title }),
            [UIElementType.Description] = Pool(6, () => new UID_Description { DisplaySettings = description, LinkClickSFX = link }),
            [UIElementType.Button] = Pool(5, () => new UID_Button { DisplaySettings = button, ButtonClickSFX = click }),
            [UIElementType.Toggle] = Pool(4, () => new UID_Toggle { DisplaySettings = toggle, DefaultSFX = flip }),
            [UIElementType.Checkbox] = Pool(3, () => new UID_Checkbox { DisplaySettings = checkbox, DefaultSFX = flip }),
            [UIElementType.InputField] = Pool(2, () => new UID_InputField { DisplaySettings = input }),
            [UIElementType.OtherGame] = Pool(3, () => new UID_OtherGame { DisplaySettings = promotion }),
            [UIElementType.Image] = Pool(3, () => new UID_Image()),
            [UIElementType.Localization] = Pool(1, () => new UID_Localization { DisplaySettings = language }),
        };
    }

    /// <summary>
    /// The spread calls make at once, size times, and stores the results. A lazy sequence would
    /// make new rows each time it was read, and the tree and the display would then hold different
    /// ones.
    /// </summary>
    private static UIElementDisplay[] Pool(int size, Func<UIElementDisplay> make) =>
        [.. Enumerable.Range(0, size).Select(_ => make())];

    /// <summary>
    /// The divider is no pooled row: Build hands its node to the display apart from the pools. One
    /// renderer serves both the row component and the palette component, which gets MidWood and
    /// SlateBlue for it.
    /// </summary>
    private static Node Divider(float width)
    {
        var line = KitLook.Picture(Shapes.RoundedRect(0.03f), new Vector2(width, 6));
        return new Node("Divider", line, new UID_Divider { Line = line }, new DVPS_Image(line, MidWood, SlateBlue)).Inactive();
    }
}
