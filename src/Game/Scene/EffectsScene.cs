/*
 * Creates the game's effects ahead of time and hands them to the managers that play them. OnBoard
 * fills a VFXManager with pools of beams, bursts, blasts and break particles, and InWorld fills
 * two orb managers. Pool builds the members, hangs their nodes under a common root and wraps them
 * in a RoundRobin, so the root has to exist before the managers are set up. Blasts, bursts, beams
 * and orbs start out invisible, by a zero scale, disabled renderers or both.
 */
using HUX.EngineHelpers.Sound;

namespace Vantoria.Game;

/// <summary>Builds the pools of effects: those on the board, in cells, and those that fly over everything, in the world.</summary>
public static class EffectsScene
{
    // Two stars clear every cell at once. A star with a line or a bomb fires one from every gem of a kind, and those set off more.
    private const int WholeBoard = GridExtensions.CellCount, Volley = 48, AttributionOrbs = 16;

    /// <summary>Belongs under the grid's node.</summary>
    public static Node OnBoard(Func<Int2, Int2, int> tilesInDirection)
    {
        // Made ahead of the manager, because the pools add their members to it while the manager's
        // properties are being set.
        var root = new Node("Effects");
        return root.With(new VFXManager
        {
            TilesInDirection = tilesInDirection,
            Match4Animations = Pool(root, Volley, _ => Beam()),
            ExplosiveRotators = Pool(root, Volley, _ => Burst()),
            Match5Animations = Pool(root, WholeBoard, color => Blast(EffectStyles.StarBlast with { Layers = [(Color.White, color)] })),
            MatchTAnimations = Pool(root, Volley, _ => Blast(EffectStyles.BombBlast)),
            MassiveTAnimation = Pool(root, 1, _ => Blast(EffectStyles.MassiveBlast)).Next(),
            BreakParticles = Pool(root, WholeBoard, _ => new Node("Break").Add(Debris(EffectStyles.GemBreak))).Members,
        });
    }

    /// <param name="objectives">Where the orbs of collected things fly to.</param>
    public static Node InWorld(Node objectives)
    {
        // The pools below attach their orbs to this root, so its sorting layer covers them all.
        var root = new Node("Orbs", new Match3SoundManager(), new CameraMatchShaker()).Sorted(Layers.Orbs);
        return root.With(
            new Match5OrbManager
            {
                Orbs = Pool(root, WholeBoard, color => Orb(size: 0.7f, color, wake: null)),
                StartSFX = SoundGroup.Load("orbs-start"),
                EndSFX = SoundGroup.Load("orbs-end"),
            },
            new AttributionOrbManager
            {
                Orbs = Pool(root, AttributionOrbs,
                    _ => Orb(size: 0.8f, EffectStyles.Flame, EffectStyles.SparkWake with { Rate = 30 })),
                EndPosition = objectives,
            });
    }

    /// <summary>A blast on a node of its own, which the caller puts in the scene.</summary>
    public static ExplosiveDisplayer Blast(BlastStyle style)
    {
        // The local functions below add the discs and circles to this node while the displayer's
        // properties are set; the displayer itself joins last.
        var node = new Node("Blast");
        return node.Add(new ExplosiveDisplayer
        {
            Style = style,
            Circles = [.. style.Layers.Select(Circle)],
            Particles = style.Debris is { } debris ? node.Add(Debris(debris)) : null,
        });

        // The place in the style's list sets the order: the first layer gets 2, the next 3, so
        // later layers cover earlier ones.
        OutlinedCircle Circle((Color Fill, Color Outline) colors, int layer)
        {
            var (fill, outline) = (Disc(colors.Fill), Disc(colors.Outline));
            var circle = node.Add(new OutlinedCircle { Fill = fill, Outline = outline, OutlineSize = style.OutlineSize });
            circle.SetSortingOrder(layer + 2);
            return circle;
        }

        // Each disc has a node of its own so that it can be scaled apart from the others. It
        // starts at zero scale and disabled.
        SpriteRenderer Disc(Color color) =>
            node.Add(new Node("Disc").Scaled(0)).Add(new SpriteRenderer(Shapes.Circle) { Color = color, Enabled = false });
    }

    /// <param name="build">Gets the colours of the rainbow in turn, which are the star powerup's.</param>
    private static RoundRobin<T> Pool<T>(Node parent, int size, Func<Color, T> build) where T : Component
    {
        // The size is fixed here, and the pool is filled at once rather than on demand.
        var members = new T[size];
        // Steps through the rainbow by three, so that neighbours in the pool differ clearly in
        // colour. With seven colours the order would be 0, 3, 6, 2, 5, 1, 4; a count divisible by
        // three would leave colours out.
        for (int i = 0; i < size; i++) parent.Add((members[i] = build(EffectStyles.Rainbow[i * 3 % EffectStyles.Rainbow.Count])).Node);
        return new RoundRobin<T>(members);
    }

    /// <summary>
    /// An order of 20 puts the particles above a blast's circles, which count up from 2.
    /// </summary>
    private static ParticleSystem Debris(ParticleStyle style) => new(style) { SortingOrder = 20 };

    /// <summary>
    /// The line starts disabled, and each end has its own particle system, so the animation can
    /// move the two apart.
    /// </summary>
    private static Match4Animation Beam() => new Node("Beam",
            new Node("Line",
                new SpriteRenderer(Shapes.Panel(0.39f, 0.17f, 0, EffectStyles.Flame)) { Enabled = false }.Keep(out var line)),
            new Node("Back end", Debris(EffectStyles.SparkWake).Keep(out var back)),
            new Node("Front end", Debris(EffectStyles.SparkWake).Keep(out var front)))
        .Add(new Match4Animation { LineBreaker = line, ParticlesLeft = back, ParticlesRight = front });

    private static ExplosiveRotator Burst()
    {
        // The same array supplies the child nodes and the rotator's layers, from the large ember
        // one to the small white one.
        Node[] layers = [Layer(2.1f, EffectStyles.Ember), Layer(1.65f, EffectStyles.Gold), Layer(1.05f, Color.White)];
        return new Node("Burst", layers).Add(new ExplosiveRotator { Layers = layers });

        // Starts at zero scale, which hides the layer although its renderer is enabled.
        static Node Layer(float size, Color color) =>
            new Node("Layer", new SpriteRenderer(Art.Get("effects/burst")) { Unit = size, Color = color, SortingOrder = 1 }).Scaled(0);
    }

    /// <summary>
    /// The trail's width follows the orb's size: 0.7 gives 0.252. Without a wake the orb gets no
    /// movement particles, but it still has those for its end.
    /// </summary>
    private static BezierOrb Orb(float size, Color tail, ParticleStyle? wake)
    {
        var node = new Node("Orb");
        return node.Add(new BezierOrb
        {
            Trail = node.Add(new TrailRenderer { Width = size * 0.36f, Lifetime = 0.13f, Color = tail, Enabled = false }),
            Body = node.Add(new SpriteRenderer(Art.Get("effects/orb")) { Unit = size, SortingOrder = 1, Enabled = false }),
            EndingParticles = node.Add(Debris(EffectStyles.Sparks)),
            MovementParticles = wake is null ? null : node.Add(Debris(wake)),
            Sound = SoundGroup.Load("orb"),
        });
    }
}
