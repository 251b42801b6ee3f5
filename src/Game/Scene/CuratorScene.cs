/*
 * Assembles the curator from layered pictures and attaches the components that animate him. Build
 * keeps references to the parts that move, such as pupils, hat, monocle, mustache and zipper, and
 * hands them to the animators and managers on the root node. Bust and notice are separate
 * branches, so he can shake while the notice stays still.
 */
using static Vantoria.Game.Ui;

namespace Vantoria.Game;

/// <summary>The curator's bust, 2.5 wide and 3.2 high, standing on the node's origin.</summary>
public static class CuratorScene
{
    /// <summary>
    /// Measured from the neck. With the head 0.86 up, the eyes are 1.7 above the bust's origin.
    /// </summary>
    private const float EyeHeight = 0.84f;

    /// <summary>
    /// A smaller, silent copy of the bomb's blast; the shared style itself is left unchanged.
    /// </summary>
    private static BlastStyle EyeBlast => EffectStyles.BombBlast with
    {
        Duration = 0.6f,
        MaxSize = 0.9f,
        OutlineSize = 0.1f,
        TargetSizeDifferencePerLayer = 0.32f,
        Debris = EffectStyles.StarBurst with { Burst = 6, Speed = (4, 8), Scale = (0.2f, 0.36f) },
        PlaySound = false,
    };

    public static Node Build()
    {
        // The curator manager and the voice manager share this one source, so what one does to it
        // also affects the other.
        var voice = new AudioSource { Group = MixerGroup.Voice };
        var eyes = new SpriteRenderer();
        // The first blast goes on the eye at negative x and the second on the other, and the
        // manager receives them in this order.
        ExplosiveDisplayer[] blasts = [EffectsScene.Blast(EyeBlast), EffectsScene.Blast(EyeBlast)];

        // The head's origin is the neck, around which it tilts.
        var head = new Node("Head",
            Picture("curator/head").At(0, 0.72f),
            Picture("curator/pupils").At(0, EyeHeight).Keep(out var pupils),
            new Node("Eyes", eyes).At(0, EyeHeight),
            Picture("curator/mouth").At(0, 0.3f),
            new Node("Zipper",
                Picture("curator/zipper").Keep(out var teeth),
                Picture("curator/zipper-pull").Keep(out var pull)).At(0, 0.19f).Scaled(0).Keep(out var zipper),
            Picture("curator/monocle").At(EyePose.Spacing, EyeHeight).Keep(out var monocle),
            new Node("Mustache", Picture("curator/mustache").At(0, 0.44f)).Keep(out var mustache),
            Picture("curator/nose").At(0, 0.59f),
            Picture("curator/hat", 0.9f).At(-0.04f, 1.82f).Turned(5).Keep(out var hat),
            blasts[0].Node.At(-EyePose.Spacing, EyeHeight),
            blasts[1].Node.At(EyePose.Spacing, EyeHeight)).At(0, 0.86f);
        // This is the node that CuratorShaking moves, so whatever should shake belongs inside it.
        var bust = new Node("Bust",
            Picture("curator/body").At(0, 0.5f),
            Picture("curator/bow-tie").At(0, 0.58f).Keep(out var bowTie),
            head).Sorted(Layers.Curator);

        // It takes the place of the plaque that he stands on.
        var notice = new Node("Notice",
            new SpriteRenderer(Shapes.Panel(0.24f, Outline, 0, Ink)) { Size = new(3, 0.74f) },
            Label("", new TextStyle(new TextLook(0.36f, FontWeight.Black)), out var text))
            .At(0, -0.06f).Sorted(Layers.Bars + 1).Puffing(Puffs.Pop, out var puffer);
        text.Color = Ink;

        // The body animation needs the curator manager for the eye explosions, and the manager
        // needs the body as its animator. The lambda breaks that circle by looking the manager up
        // only when the explosions are due.
        var body = CuratorAnimations.Body(head, pupils, hat, monocle, bowTie, () => Scene.Get<CuratorManager>().PlayEyeExplosions());
        // The zipper was built at scale 0 and stays unseen until its animator, added here, opens
        // it up.
        return new Node("Curator", voice, body, bust, notice,
            new CuratorEyeManager { Eyes = eyes, Emotions = CuratorExpressions.Build() },
            new CuratorManager { AudioSource = voice, MustacheTransform = mustache, EyeExplosives = blasts, Animator = body },
            new CuratorVoiceManager
            {
                AudioSource = voice,
                MutedTextAnimator = notice.Add(new TextAnimator { Textbox = text, Duration = 0.4f, EraseSpeed = 0.12f }),
                NoticePuffer = puffer,
                ZipperAnimator = zipper.Add(CuratorAnimations.Zipper(zipper, teeth, pull)),
            },
            new CuratorShaking { ShakeTransform = bust });
    }
}
