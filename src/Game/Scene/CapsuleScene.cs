/*
 * Assembles the full-screen capsule opening: a cover with turning rays, the prize stage, the
 * machine stage, the collect button and a note. Prize and Machine each build their nodes and pass
 * back, through an out parameter, one stage component that holds the references. Build gives both
 * stages to the GachaOpenManager on the root node. The buttons find that manager again through the
 * scene when they are pressed, and InOpening limits when they answer.
 */
using static Vantoria.Game.Ui;

namespace Vantoria.Game;

/// <summary>The screen on which a capsule machine is cranked and its prize revealed.</summary>
public static class CapsuleScene
{
    /// <summary>
    /// These are heights on the screen's root. Parts inside the machine stage are measured from
    /// MachineY instead, so a target such as TileY has to be converted there.
    /// </summary>
    private const float MachineY = 1, TileY = 4, ButtonY = -7.2f;

    private static PuffStyle Iris { get; } =
        new() { InCurve = Curve.EaseIn, InDuration = 0.5f, OutCurve = Curve.EaseOut, OutDuration = 0.6f };

    /// <summary>
    /// Rests at full size and swells to 1.14. The hand's highlight copies it with a scale of 0.82,
    /// which turns the swelling into a shrinking, like a tap.
    /// </summary>
    private static PuffStyle Breathe { get; } = new()
    {
        DefaultScale = 1,
        PuffScale = 1.14f,
        InCurve = Curve.EaseInOut,
        InDuration = 0.9f,
        OutCurve = Curve.EaseInOut,
        OutDuration = 0.9f,
    };

    private static GachaOpenManager Opening => Scene.Get<GachaOpenManager>();

    public static Node Build()
    {
        // Arguments are evaluated from left to right, so the cover must stay ahead of the machine,
        // which takes its rays.
        var root = new Node("Capsule screen",
            new Node("Cover", new RayBackdrop().Keep(out var rays), SlowTurn(30)).At(0, TileY).Puffing(Iris, out var cover),
            Prize(out var prize),
            Machine(rays, out var machine),
            Button("Collect", PaletteColor.Green, new(4.2f, 1.4f), InOpening(Collect))
                .At(0, ButtonY).Puffing(Puffs.Pop, out var close),
            Label("Picking up where you left off", TextStyles.Button.Sized(0.4f)).At(0, 8.35f).Puffing(Puffs.Pop, out var note));

        // The manager goes on last, when the puffers and both stages that it refers to exist.
        return root.Sorted(Layers.Capsule).With(new GachaOpenManager
        {
            TileSet = TileSets.Main,
            ScreenCover = cover,
            Machine = machine,
            Prize = prize,
            CloseButton = close,
            LeftOffNote = note,
        });
    }

    private static void Collect()
    {
        // Closing makes the new tile the first gem's face, which is where the animation takes it from.
        Opening.CloseGachaRoutine();
        // This animator sits in the bottom bar's collection entry, outside this screen, and so is
        // reached through the scene.
        Scene.Get<CollectionButtonAnimator>().AnimateTileEarned();
    }

    /// <summary>
    /// Builds the machine with everything around it and returns the node, while the stage component
    /// that refers to its parts goes out separately.
    /// </summary>
    private static Node Machine(RayBackdrop rays, out MachineStage stage)
    {
        var body = MachineScene.Build(out var display, out var capsules);
        // The places are empty at first. TurnStar fills one for each turn while the Turns node
        // takes in its children, because the Select runs only when it is enumerated.
        var stars = new Puffer[MachineStage.Turns];
        // The roller carries the machine, its glow, shadow, hand and sparks, so one mover shifts
        // them together; it starts inactive. The options and the capsule hang beside it and do not
        // move with it. The capsule starts at scale 0, which keeps it unseen.
        var node = new Node("Machine stage",
            new Node("Roller", new Mover { Duration = 0.55f }.Keep(out var mover),
                new Node("Glow", new SpriteRenderer(Art.Get("effects/glow")) { Unit = 10, Color = Color.White.WithAlpha(0.5f) })
                    .At(0, 1).Puffing(Breathe, out var glow),
                new Node("Shadow", new SpriteRenderer(Shapes.Circle) { Size = new(8.4f, 1.2f), Color = Ink.WithAlpha(0.35f) })
                    .At(0, -4.95f),
                new ParticleSystem(EffectStyles.Glitter with { FollowsNode = true }),
                body.With(new Shaker { Amplitude = 0.1f, RotationAmplitude = 2.2f }.Keep(out var shaker)),
                new Node("Hand", new Node("Highlight", Picture("board/hand", 2.3f))
                        .Puffing(Breathe with { PuffScale = 0.82f, InDuration = 0.2f, OutDuration = 0.4f }, out var highlight))
                    .At(MachineScene.CrankPosition.X + 0.7f, MachineScene.CrankPosition.Y - 0.5f).Puffing(Puffs.Pop, out var hand),
                new Node("Sparks", new ParticleSystem(EffectStyles.StarBurst).Keep(out var sparks))
                    .At(MachineScene.CrankPosition.X, MachineScene.CrankPosition.Y)).Inactive(),
            new Node("Options",
                Label("", TextStyles.Title.Sized(0.85f), out var tapText).Puffing(Puffs.Pulse, out var tapPuffer),
                new Node("Turns", Enumerable.Range(0, stars.Length).Select(TurnStar)).At(0, -1.2f))
                .At(0, -6.75f).Puffing(Puffs.Pop, out var options),
            MachineScene.Capsule(Color.White, out var top, out var bottom).Scaled(0).Keep(out var capsule)).At(0, MachineY);

        // The crank goes on the display's knob and the pile on the machine's body, so each lives
        // on the node it belongs to. The capsule's Stage is relative to this node: 4 - 1 = 3 up
        // from MachineY, which is the height where the prize tile stands.
        stage = node.Add(new MachineStage
        {
            Backdrop = rays,
            Display = display,
            Mover = mover,
            Shaker = shaker,
            Crank = display.Knob.Node.Add(new Crank()),
            Pile = body.Add(new CapsulePile(capsules)),
            Capsule = capsule.Add(new PrizeCapsule
            {
                Chute = MachineScene.ChutePosition,
                Stage = new Vector2(0, TileY - MachineY),
                Top = top,
                Bottom = bottom,
            }),
            CrankSparks = sparks,
            Glow = glow,
            Hand = hand,
            Highlight = highlight,
            Options = options,
            TapPuffer = tapPuffer,
            TapText = tapText,
            TurnStars = stars,
        });
        // Order 1 lies between the prize stage's tile, sorted at 0, and its burst, sorted at 2.
        return node.Sorted(1);

        // Lays the stars out one unit apart around the middle: three of them would stand at -1, 0
        // and 1. The gold star lies over the empty one and has the puffer, so lighting a turn
        // leaves the empty star in place.
        Node TurnStar(int turn) => new Node("Turn", Picture("ui/star-empty", 0.8f), new Node("Lit", Picture("ui/star-gold", 0.95f))
            .Puffing(Puffs.Pop, out stars[turn])).At(turn - (stars.Length - 1) / 2f, 0);
    }

    /// <summary>
    /// Builds what appears once the capsule opens. The texts start empty and both sparkle nodes
    /// start inactive, so the stage component has to fill and switch them for each prize.
    /// </summary>
    private static Node Prize(out PrizeStage stage)
    {
        // The sunbeam turns and breathes on its own node next to the swaying tile, so neither
        // motion affects the other, while one outer puffer shows both. The burst relies on
        // MassiveBlast having debris: the exclamation mark only silences the compiler, and a style
        // without debris would pass null.
        var node = new Node("Prize stage",
            new Node("Full tile",
                new Node("Sunbeam", new SpriteRenderer(Art.Get("capsule/sunbeam")) { Unit = 1.25f }.Keep(out var sunbeam),
                    SlowTurn(-90))
                    .Puffing(Breathe, out var sunbeamPuffer),
                new Node("Sway", new SineRotator { Frequency = 110, Amplitude = 3 },
                    TileDisplay.Build(out var tile).Scaled(3.5f)).Sorted(0))
                .At(0, TileY).Puffing(Puffs.Card with { InDuration = 0.5f }, out var fullTile),
            Sparkles("Epic", EffectStyles.Glitter with { Colors = [Color.White, Color.Hex(0xddbcff)], Rate = 12 }).Keep(out var epic),
            Sparkles("Legendary",
                EffectStyles.Glitter with { Sprites = [Art.Get("effects/star"), Art.Get("effects/sparkle")], Rate = 26 })
                .Keep(out var legendary),
            Banner("", PaletteColor.Red, 7.8f, out var headline).At(0, 7.2f).Puffing(Puffs.Card, out var headlinePuffer),
            new Node("Name",
                Label("", TextStyles.Title.Sized(0.95f), out var name, 9),
                new Node("Rarity",
                    new SpriteRenderer(CardSprite(0.4f)) { Size = new(3.2f, 0.92f) }.Keep(out var pill),
                    new PaletteSetterSR(pill, PaletteColor.Blue).Keep(out var pillColor),
                    Label("", TextStyles.Button.Sized(0.45f), out var rarity, 2.8f).At(0, DropEdge / 2))
                    .At(0, -1.1f).Puffing(Puffs.Pulse, out var rarityPuffer))
                .At(0, 1.45f).Puffing(Puffs.Pop, out var namePuffer),
            StatesMapScene.OnCapsuleScreen(from: new Vector2(0, TileY), out var eventBanner),
            new Node("Offer", SecondCapsule().Keep(out var again)).At(3.55f, ButtonY).Puffing(Puffs.Pop, out var offerPuffer),
            new Node("Burst",
                new ParticleSystem(EffectStyles.MassiveBlast.Debris!).Keep(out var stars),
                new ParticleSystem(EffectStyles.Confetti with { Angle = (0, 360), Speed = (4, 20) }).Keep(out var confetti),
                new Backdrop { Color = Color.Clear }.Keep(out var flash)).At(0, TileY).Sorted(2));

        // TileInfo groups the puffers of the headline, the name and the offer. The rarity label
        // has a separate puffer nested inside the name's, so it can pulse while the name stands
        // still. The flash starts clear and is driven by a fader that is quick to come, at 0.03,
        // and slower to go, at 0.25.
        stage = node.Add(new PrizeStage
        {
            Tile = tile,
            FullTile = fullTile,
            Sunbeam = sunbeam,
            SunbeamPuffer = sunbeamPuffer,
            Flash = node.Add(new SpriteFader { Target = flash, InDuration = 0.03f, OutDuration = 0.25f }),
            Particles = [stars, confetti],
            EpicParticles = epic,
            LegendaryParticles = legendary,
            TileInfo = [headlinePuffer, namePuffer, offerPuffer],
            Headline = headline,
            NameText = name,
            RarityText = rarity,
            RarityBackground = pillColor,
            RarityLabel = rarityPuffer,
            EventBanner = eventBanner,
            OpenAgainButton = again,
        });
        return node;
    }

    /// <summary>
    /// The press is wrapped in a lambda so that Opening is looked up when the button is pressed.
    /// Passing the method directly would look it up during Build, before the manager has been put
    /// on the root.
    /// </summary>
    private static Node SecondCapsule() =>
        Pressable("Open another", new(2.3f, 1.4f), InOpening(() => Opening.Button_OpenGachaAgain()),
            Themed("Body", new SpriteRenderer(CardSprite(0.5f)) { Size = new(2.3f, 1.4f) }, PaletteColor.Purple),
            Picture("ui/video", 0.75f).At(0, 0.26f),
            Label("One more", TextStyles.Button.Sized(0.36f)).At(0, -0.26f));

    /// <summary>
    /// OnlyWhile is a function, so InGachaOpen is read when the button asks and not once at build
    /// time.
    /// </summary>
    private static GameButton InOpening(Action onPress) =>
        new(onPress) { OnlyInGacha = true, OnlyWhile = () => GachaOpenManager.InGachaOpen };

    /// <summary>
    /// Copies the style with a wider area, leaving the shared style as it was. The node starts
    /// inactive, and the caller keeps it so that the stage can switch it on for the matching
    /// rarity.
    /// </summary>
    private static Node Sparkles(string name, ParticleStyle style) =>
        new Node(name, new ParticleSystem(style with { Area = new(4.6f, 3) })).At(0, TileY).Inactive();

    /// <summary>A sway so wide and slow that it reads as turning.</summary>
    private static SineRotator SlowTurn(float degrees) => new() { Frequency = 8, Amplitude = degrees };
}
