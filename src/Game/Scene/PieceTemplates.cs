/*
 * Builds the node tree of each board piece and returns the piece's behaviour component rather than
 * its node. Every method keeps its renderers and puffers in out variables while the tree is built,
 * then adds the behaviour that needs them. Piece wraps the art of all but the mega crate, which
 * nests its own puffers. Pool gathers the methods for a GridObjectPool.
 */
using HUX.Popups;

namespace Vantoria.Game;

/// <summary>Builds each kind of board piece on a node of its own.</summary>
public static class PieceTemplates
{
    /// <summary>
    /// The outline, fill and accent share this unit, so the three layers of a gem stay aligned.
    /// </summary>
    private const float GemSize = 0.94f;

    /// <summary>Indexed by <see cref="PowerupType"/>.</summary>
    public static Sprite[] PowerupIcons =>
        Array.ConvertAll(["horizontal", "vertical", "bomb", "star"], name => Art.Get($"board/powerup-{name}"));

    /// <summary>
    /// The methods are passed without being called, so a new piece is built each time one of them
    /// is invoked.
    /// </summary>
    public static GridObjectPool Pool() => new()
    {
        GemTemplate = Gem,
        CrateTemplate = Crate,
        PowerupTemplate = Powerup,
        MachineTemplate = Machine,
        VaseTemplate = Vase,
        MegaCrateTemplate = MegaCrate,
    };

    /// <summary>
    /// Two puffers sit on nested nodes, Puff around Face. Their scales multiply, so one can play
    /// without overwriting the other. The renderers have no sprites yet, as the template is not
    /// tied to one gem.
    /// </summary>
    private static GO_Gem Gem() => Piece("Gem", BoardMotion.Gem, out var puffer,
            new Node("Face",
                new SpriteRenderer { Unit = GemSize, Color = Ui.Ink }.Keep(out var outline),
                new SpriteRenderer { Unit = GemSize }.Keep(out var fill),
                new SpriteRenderer { Unit = GemSize }.Keep(out var accent)).Puffing(BoardMotion.Reappear, out var reappear))
        .Add(new GO_Gem { Puffer = puffer, ReappearPuffer = reappear, OutlineSr = outline, FillSr = fill, FillAccentSr = accent });

    /// <summary>
    /// The position in PowerupIcons is cast to PowerupType, so the list of names must keep the
    /// order of the enum's values.
    /// </summary>
    private static GO_Powerup Powerup() => Piece("Powerup", BoardMotion.Gem, out var puffer,
            new Node("Icon", new SpriteRenderer().Keep(out var icon)).Puffing(BoardMotion.Reveal, out var reveal))
        .Add(new GO_Powerup
        {
            Puffer = puffer,
            RevealPuffer = reveal,
            Sr = icon,
            PowerupTypes = [.. PowerupIcons.Select((sprite, type) => new GO_Powerup.PowerupTypeData((PowerupType)type, sprite))],
        });

    /// <summary>
    /// The warning must be kept before WarningFlash takes it as an argument. That call also makes
    /// it transparent, so the box shows through until the fader reveals the red.
    /// </summary>
    private static GO_Crate Crate() => Piece("Crate", BoardMotion.Obstacle, out var puffer,
            new SpriteRenderer().Keep(out var box),
            new SpriteRenderer(Shapes.RoundedRect(0.15f)) { Size = new(0.94f) }.Keep(out var warning),
            WarningFlash(warning, 0.8f).Keep(out var fader))
        .Add(new GO_Crate
        {
            Puffer = puffer,
            LayerSr = box,
            LayerSprites = Art.Series("board/crate", GO_Crate.MaxLayers),
            WarningSr = warning,
            PracticeFader = fader,
        });

    private static GO_Vase Vase() => Piece("Vase", BoardMotion.Obstacle, out var puffer, new SpriteRenderer().Keep(out var pot))
        .Add(new GO_Vase { Puffer = puffer, LayerSr = pot, LayerSprites = Art.Series("board/vase", GO_Vase.MaxLayers) });

    private static GO_Machine Machine() => Piece("Machine", BoardMotion.Obstacle, out var puffer,
            new Node("Star", new SpriteRenderer(Art.Get("board/machine-star")).Keep(out var star)).At(0, -0.22f),
            new SpriteRenderer(Art.Get("board/machine")).Keep(out var front))
        .Add(new GO_Machine { Puffer = puffer, StarSr = star, FrontSr = front });

    /// <summary>
    /// Four puffers are nested from the outside in: hide on Body, explode on Swell, the buckle on
    /// Box and the pulse on Dial. Each scales all that lies within it, so a tick moves the dial
    /// alone while hiding takes the whole crate. The body sits half a unit right and up from the
    /// piece's position; with cells one unit wide, that is the middle of a two by two block
    /// starting there.
    /// </summary>
    private static GO_MegaCrate MegaCrate()
    {
        var body = new Node("Body",
            new Node("Swell",
                new Node("Box",
                    new SpriteRenderer(Art.Get("board/mega-crate")).Keep(out var box),
                    new Node("Dial", new SpriteRenderer().Keep(out var dial)).Puffing(Puffs.Pulse, out var dialPuffer))
                .Puffing(BoardMotion.Buckle, out var puffer))
            .Puffing(Puffs.Pulse, out var explode))
            .Puffing(BoardMotion.Obstacle with { OutDuration = 0.25f }, out var hide);

        return new Node("Mega crate", body.At(0.5f, 0.5f)).Add(new GO_MegaCrate
        {
            Puffer = puffer,
            HidePuffer = hide,
            ExplodePuffer = explode,
            CrateTickPuffer = dialPuffer,
            CrateSr = box,
            LayerSr = dial,
            LayerSprites = Art.Series("board/mega-crate-tick", GO_MegaCrate.MaxLayers),
        });
    }

    /// <summary>Flashes a renderer red, twice a second.</summary>
    public static SpriteFader WarningFlash(Renderer target, float alpha)
    {
        var red = CanvasUi.Red;
        // This has to come before the fader is created, because HiddenColor reads it back. Hidden
        // and revealed are the same red, so a fade changes nothing but the alpha.
        target.Color = red.WithAlpha(0);
        return new SpriteFader { Target = target, HiddenColor = target.Color, RevealColor = red.WithAlpha(alpha), OutDuration = 0.3f };
    }

    /// <summary>
    /// The style scales the inner node, so the returned root keeps its own scale and position for
    /// whoever places the piece.
    /// </summary>
    private static Node Piece(string name, PuffStyle style, out Puffer puffer, params IEnumerable<ISceneElement> art) =>
        new(name, new Node("Puff", art).Puffing(style, out puffer));
}
