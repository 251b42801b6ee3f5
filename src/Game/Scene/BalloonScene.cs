/*
 * Builds the balloon, its burst effects and the BalloonManager that drives them. The balloon
 * starts inactive, and the manager receives its node, sprites, string and particle systems by
 * reference. A press goes the other way: the button asks the scene for the manager and has it pop
 * the balloon.
 */
using HUX.Popups;
using static Vantoria.Game.Ui;

namespace Vantoria.Game;

/// <summary>The one balloon, hidden until it is sent across, and what is left of it when it bursts.</summary>
public static class BalloonScene
{
    /// <summary>
    /// The order pairs each colour with a balloon sprite, and the length sets how many sprites are
    /// asked for, so a new colour needs a sprite in the same place.
    /// </summary>
    private static readonly Color[] Colors = [CanvasUi.Red, CanvasUi.Blue, CanvasUi.Green, CanvasUi.Purple, CanvasUi.Orange];

    private static BalloonManager Manager => Scene.Get<BalloonManager>();

    private static ParticleStyle Scraps => EffectStyles.StarBurst with
    {
        Sprites = [Art.Get("balloons/scrap")],
        Colors = [Color.White],
        Area = new(0.6f),
        Scale = (0.7f, 1.4f),
        Flutter = (1, 3),
    };

    /// <summary>
    /// The growth curve begins at -1, before the ring's life does, so the ring appears already
    /// partly grown.
    /// </summary>
    private static ParticleStyle Shockwave => new()
    {
        Sprites = [Art.Get("effects/ring")],
        Burst = 1,
        Lifetime = (0.25f, 0.25f),
        Scale = (3.4f, 3.4f),
        ScaleOverLife = Curve.Smooth((-1, 0), (1, 1)),
        AlphaOverLife = Curve.Through((0.3f, 1), (1, 0)),
    };

    public static Node Build()
    {
        // One instance is shared by the node, both line renderers and the manager, so they all
        // follow the same points.
        var balloonString = new BalloonString();
        var button = new GameButton(() => Manager.PopBalloon())
        {
            OnlyInGameplay = true,
            OnlyWhile = () => !LevelScreen.Viewing,
            UseSound = false,
        };
        // The string is drawn twice: the ink line of 0.12 under the one of 0.05 leaves an outline
        // of 0.035 on each side.
        var balloon = Pressable("Balloon", new Vector2(2, 2.4f), button,
            new Node("String", balloonString,
                new LineRenderer { Points = balloonString.Points, Color = Ink, Width = 0.12f },
                new LineRenderer { Points = balloonString.Points, Width = 0.05f }).At(0, -1),
            new Node("Skin", new SpriteRenderer().Keep(out var skin)),
            new Node("Cargo", new SpriteRenderer().Keep(out var cargo)).At(0, 0.1f).Scaled(0.92f),
            new Node("Ad marker",
                new SpriteRenderer(Shapes.Panel(0.2f, 0.06f, 0, Ink)) { Size = new(0.82f, 0.64f), Color = EffectStyles.Gold },
                new Node("Glyph", new SpriteRenderer(Art.Get("ui/video")) { Color = Ink }).Scaled(0.52f))
                .At(0.62f, -0.52f).Keep(out var marker));

        // The burst is a sibling of the balloon, not a child, so hiding the balloon does not hide
        // its scraps.
        return new Node("Balloons",
            balloon.Inactive(),
            new Node("Burst", new ParticleSystem(Shockwave).Keep(out var shockwave), new ParticleSystem(Scraps).Keep(out var scraps)),
            new BalloonManager
            {
                Balloon = balloon,
                Skin = skin,
                Looks = [.. Art.Series("balloons/balloon", Colors.Length).Zip(Colors)],
                Cargo = cargo,
                PowerupSprites = PieceTemplates.PowerupIcons,
                RewardDisplay = marker,
                BalloonString = balloonString,
                Scraps = scraps,
                Shockwave = shockwave,
            }).Sorted(Layers.Balloon);
    }
}
