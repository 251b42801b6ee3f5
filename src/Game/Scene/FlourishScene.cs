/*
 * Builds the celebration for a won level: a rosette with three stars and a banner, and confetti on
 * a layer above the panels. The LevelCompleteAnimation receives the puffer, the petals, the
 * particles and the banner's text, and plays them; nothing is started here.
 */
namespace Vantoria.Game;

/// <summary>Builds what bursts over the board when a level is won.</summary>
public static class FlourishScene
{
    /// <summary>
    /// The banner is built empty, and the animation gets this list to take its text from.
    /// </summary>
    private static readonly string[] Affirmations =
        ["Splendid!", "Bravo!", "Exquisite!", "Superb!", "Marvelous!", "Priceless!", "Well done!", "Brilliant!"];

    public static Node Build()
    {
        // The petals go from large to small, so that each ring shows around the next. The same
        // three nodes are children of the rosette and the animation's NextTransforms; stars and
        // banner are left out of the latter.
        Node[] rosette = [Petals(7.6f, PaletteColor.Orange), Petals(6.4f, PaletteColor.Yellow), Petals(5, PaletteColor.Secondary)];
        return new Node("Flourish",
            new Node("Rosette", [.. rosette, Star(0, 1.5f, 1.5f), Star(-1.15f, 1.2f, 1), Star(1.15f, 1.2f, 1),
                    Ui.Banner("", PaletteColor.Purple, 5, out var affirmation).Scaled(1.3f).At(0, -0.3f)])
                .Puffing(Puffs.Card, out var puffer).Sorted(Layers.Flourish),

            // The last of it rains down over the end panel.
            new Node("Confetti", new ParticleSystem(EffectStyles.Confetti).Keep(out var confetti)).Sorted(Layers.Panels + 1),
            new LevelCompleteAnimation
            {
                GlobalPuffer = puffer,
                NextTransforms = rosette,
                Particles = confetti,
                AffirmationOptions = Affirmations,
                Affirmation = affirmation,
            });
    }

    /// <summary>
    /// The unit is a sixth of the wanted size, so 7.6 gives about 1.27.
    /// </summary>
    private static Node Petals(float size, PaletteColor color) =>
        Ui.Themed("Petals", new SpriteRenderer(Art.Get("effects/rosette")) { Unit = size / 6 }, color);

    /// <summary>
    /// The tilt grows with the distance from the middle: the outer stars turn by 16.1 degrees in
    /// opposite directions and the middle one stays upright.
    /// </summary>
    private static Node Star(float x, float y, float size) => Ui.Picture("ui/star-gold", size).At(x, y).Turned(-x * 14);
}
