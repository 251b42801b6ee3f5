/*
 * Assembles the collection screen, which starts transparent and off to the side. Build makes the
 * heading, the page, the event tab, the statistics card, the shade and a single detail card, and
 * gives them to the CollectionDisplay on the screen's node. The display also receives Slot as a
 * template to call, and the slots made that way share the one detail card. Buttons look the
 * display up when pressed, and OnPress lets them work only while the collection is open and the
 * display takes presses.
 */
using HUX.EngineHelpers.Sound;
using static Vantoria.Game.Ui;

namespace Vantoria.Game;

/// <summary>The collection: a heading, three views that take turns in the middle, and their buttons.</summary>
public static class CollectionScene
{
    // A resting tile takes the orders around -20 and an opened one those around 0.
    private const int BackdropOrder = -40, ChromeOrder = -30, ShadeOrder = -12, DetailOrder = -10;

    /// <summary>
    /// StatsLineHeight has to match the line pitch of the statistics text, whose size is 0.52 and
    /// spacing 1.3. The badges are placed by this number and not by the text, so a change of that
    /// style must be followed here.
    /// </summary>
    private const float TileScale = 1.06f, StatsLineHeight = 0.845f;

    /// <summary>
    /// Rests at normal size and grows to three times that, unlike the Pop it copies its other
    /// settings from.
    /// </summary>
    private static readonly PuffStyle Zoom =
        Puffs.Pop with { DefaultScale = 1, PuffScale = 3, OutCurve = Curve.EaseOut, OutDuration = 0.25f };

    private static CollectionDisplay Display => Scene.Get<CollectionDisplay>();

    public static Node Build()
    {
        // The shade comes before the detail card among the arguments because the card takes its
        // fader. In the sorting, the shade at -12 covers the resting tiles around -20, yet leaves
        // the card at -10 and the opened tile around 0 in front. The card hangs on the view
        // position, so moving that node moves both the card and the place for the opened tile.
        var screen = new Node("Collection", new Mover { Duration = 0.45f }.Keep(out var mover),
            new Node("Backdrop", new Backdrop { SortingOrder = BackdropOrder }.Keep(out var backdrop),
                new PaletteSetterGradient(backdrop)),
            new Node("Chrome",
                Label("", TextStyles.Heading, out var title, 6.5f).At(0, 7.85f),
                Label("", TextStyles.Caption.Sized(0.46f), out var count).At(0, 6.95f),
                CloseButton(OnPress(() => Display.PressClose())).At(4.1f, 7.85f),
                Arrow("Previous page", "arrow-left", -1, out var left),
                Arrow("Next page", "arrow-right", 1, out var right),
                Button("Stats", PaletteColor.Blue, new(3.5f, 1.3f), OnPress(() => Display.PressStats()))
                    .At(-2.6f, -7.6f).Puffing(Puffs.Pop, out var statsButton),
                Button("Event", PaletteColor.Orange, new(4.8f, 1.3f), OnPress(() => Display.PressEvent()), out var eventLabel)
                    .At(1.95f, -7.6f).Puffing(Puffs.Pop, out var eventButton),
                Statistics(out var figures).Puffing(Puffs.Pop, out var stats)).Sorted(ChromeOrder),
            new Node("Page", new Node("Grid").At(0, 6.2f).Keep(out var grid)).Puffing(Puffs.Pop, out var page),
            EventTab(out var bonusGrid).Puffing(Puffs.Pop, out var eventTab),
            Dimmer(out var shadeFader).Sorted(ShadeOrder),
            new Node("View position", DetailCard(shadeFader, out var detailCard)).At(0, 1.5f).Keep(out var viewPosition));

        // Besides being transparent, the screen starts at HiddenX, from where the mover given to
        // the display can bring it in.
        screen.Opacity = 0;
        return screen.At(CollectionDisplay.HiddenX, 0).Sorted(Layers.Collection).With(new CollectionDisplay
        {
            Icons = TileSets.Main,
            Mover = mover,
            Template = () => Slot(detailCard),
            Holder = grid,
            EventBoards = [(TileSets.Bonus, bonusGrid)],
            ViewPosition = viewPosition,
            CollectionNameText = title,
            CountText = count,
            EventButtonText = eventLabel,
            StatsFigures = figures,
            DefaultHolderPuffer = page,
            StatsHolderPuffer = stats,
            EventHolderPuffer = eventTab,
            LeftButton = left,
            RightButton = right,
            StatsButton = statsButton,
            EventButton = eventButton,
            OpenSound = SoundGroup.Load("tile-open"),
            CloseSound = SoundGroup.Load("tile-close"),
        });
    }

    /// <summary>A button of this screen.</summary>
    public static GameButton OnPress(Action handler) =>
        new(handler) { OnlyInMenu = MenuManager.MenuScreen.Collection, OnlyWhile = () => Display.TakesPresses };

    /// <summary>
    /// The side is both the step and the place: -1 goes back a page and stands at x = -1.6, and 1
    /// goes forward and stands at 1.6.
    /// </summary>
    private static Node Arrow(string name, string glyph, int side, out Puffer puffer) =>
        IconButton(name, glyph, PaletteColor.Purple, 0.86f, OnPress(() => Display.ChangePage(side)))
            .At(1.6f * side, 6.87f).Puffing(Puffs.Pop, out puffer);

    /// <summary>
    /// The bonus grid lies beside the souvenirs card and not inside it, so its slots do not take
    /// the card's lower sorting. The card is 4.2 high around -5.6, which puts its top edge at -3.5,
    /// where the banner sits; the grid's origin is 1.05 below that.
    /// </summary>
    private static Node EventTab(out Node bonusGrid) => new("Event tab",
        StatesMapScene.OnEventTab().At(0, 2).Sorted(ChromeOrder),
        Card("Souvenirs", new(9.1f, 4.2f), Banner("Road Trip Souvenirs", PaletteColor.Orange, 7.4f, out _).Scaled(0.75f).At(0, 2.1f))
            .At(0, -5.6f).Sorted(ChromeOrder),
        new Node("Bonus grid").At(0, -4.55f).Keep(out bonusGrid));

    /// <summary>
    /// Lays two text blocks over each other, captions on the left and figures on the right. They
    /// share a style and a position, so their lines meet only if the figures filled in later have
    /// the same line breaks as the captions.
    /// </summary>
    private static Node Statistics(out TextRenderer figures)
    {
        var style = TextStyles.Body with { Look = TextStyles.Body.Look with { Size = 0.52f, LineSpacing = 1.3f } };
        // The captions' box is narrower than the figures' box: 5.4 wide around the centre, it
        // begins at -2.7 and leaves the badges at -3.25 free.
        var card = Card("Statistics", new(8.7f, 10.3f),
            Well("Opens", new(7.9f, 4.2f)).At(0, 2.6f),
            Well("Unlocks", new(7.9f, 4.2f)).At(0, -2.48f),
            Label(CollectionStatsManager.Captions, style, out var captions).At(0, 0.06f),
            Label("", style, out figures).At(0, 0.06f));
        (captions.Box, figures.Box) = (new Vector2(5.4f, 0), new Vector2(7, 0));
        (captions.Alignment, figures.Alignment) = (TextAlignment.Left, TextAlignment.Right);

        // Each line has its badge: a token for all opens, then the rarities of the machines and of the tiles.
        var rarities = Enum.GetValues<TileRarity>();
        return card
            .With(OnLine(0, Picture("ui/token", 0.62f)))
            .With(rarities.SkipLast(1).Select(rarity => OnLine(1 + (int)rarity, Badge(rarity))))
            .With(rarities.Select(rarity => OnLine(6 + (int)rarity, Badge(rarity))));

        static Node OnLine(int line, Node badge) => badge.At(-3.25f, 0.06f + StatsLineHeight * (4.5f - line));

        // The badge tables are indexed by the rarity's number, so each must have an entry for
        // every rarity or this throws.
        static Node Badge(TileRarity rarity) => new Node(rarity.ToString(),
            Themed("Outline", new SpriteRenderer(RarityBadges.Outlines[(int)rarity]), PaletteColor.Primary),
            Themed("Fill", new SpriteRenderer(RarityBadges.Fills[(int)rarity]), RarityBadges.Colors[(int)rarity])).Scaled(0.7f);
    }

    private static Node DetailCard(SpriteFader shade, out TileDetailCard card)
    {
        var lettering = new TextStyle(new TextLook(0.52f, FontWeight.Black));
        var node = new Node("Details",
            Themed("Card", new SpriteRenderer(CardSprite(0.7f)) { Size = new(7.4f, 7.4f) }, PaletteColor.Secondary).At(0, -1.35f),
            Label("", lettering.Sized(0.82f), out var name, 6.6f).At(0, -2.85f),
            new Node("Badge",
                new SpriteRenderer().Keep(out var outline),
                new SpriteRenderer().Keep(out var fill)).At(-2.65f, -4.05f).Scaled(0.8f),
            Label("", lettering, out var rarity).At(-0.3f, -4.05f),
            Label("", lettering, out var level).At(1.2f, -4.05f)).Sorted(DetailOrder).Puffing(Puffs.Pop, out var puffer);
        // Both boxes are 3.6 wide and overlap. Aligned to opposite sides, the rarity starts at
        // -2.1 and the level ends at 3, so they collide only if both texts are long.
        rarity.Box = level.Box = new Vector2(3.6f, 0);
        (rarity.Alignment, level.Alignment) = (TextAlignment.Left, TextAlignment.Right);

        // With returns the node, so the card is assigned to the out parameter on the way in.
        return node.With(card = new TileDetailCard
        {
            Puffer = puffer,
            Shade = shade,
            IconName = name,
            Level = level,
            Rarity = rarity,
            RarityFill = fill,
            RarityOutline = outline,
        });
    }

    /// <summary>
    /// Makes one slot and returns its component, not its node. It runs once for each slot the
    /// display asks for.
    /// </summary>
    private static CollectionTileUI Slot(TileDetailCard detailCard)
    {
        // The button is made without a handler because the slot that handles the press does not
        // exist yet.
        var button = new GameButton { OnlyInMenu = MenuManager.MenuScreen.Collection, UseSound = false };
        // The press area is 0.01 smaller than the spacing, which keeps neighbouring slots from
        // overlapping.
        var node = Pressable("Slot", new(CollectionDisplay.SpacePerIcon - 0.01f), button,
            new Node("Zoom", TileDisplay.Build(out var tile).Scaled(TileScale)).Puffing(Zoom, out var zoom));
        // The rarity badge and the level hang on the tile's own puffer node, so they scale along
        // with the tile. Their renderers have no sprite yet; the slot component receives them to
        // fill in.
        tile.Puffer.Node.With(
            new Node("Rarity", new SpriteRenderer().Keep(out var outline), new SpriteRenderer().Keep(out var badge)).Scaled(0.56f),
            new Node("Level", new Puffer(Puffs.Pop).Keep(out var levelPuffer),
                new SpriteRenderer { Unit = 0.42f }.Keep(out var level)).At(0.37f, -0.37f));
        (tile.ExtraSRMid, tile.ExtraSR) = (outline, badge);

        var slot = node.Add(new CollectionTileUI
        {
            Display = tile,
            Mover = node.Add(new Mover()),
            GameButton = button,
            ZoomPuffer = zoom,
            DetailCard = detailCard,
            RaritySR = badge,
            RaritySROutline = outline,
            DuplicateLevelSR = level,
            DuplicatePuffer = levelPuffer,
        });
        // Connected last, now that both the button and the slot exist.
        button.PressButton += slot.PressCollectionButton;
        return slot;
    }
}
