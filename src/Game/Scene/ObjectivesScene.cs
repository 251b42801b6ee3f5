/*
 * Turns the Kinds table into a row of slots, one for each entry and in the same order, under an
 * ObjectiveDisplayController. Slot builds the button, icon layers, count and check mark, then
 * hands them to an ObjectiveDisplay. That display also gets a callback that arranges the slot by
 * the Shared or the Alone layout. IconOf reads the same table.
 */
using static Vantoria.Game.Ui;

namespace Vantoria.Game;

/// <summary>A row of objective slots, for the top bar and the level card alike. The caller scales it.</summary>
public static class ObjectivesScene
{
    // Among others the count stands under its icon; alone, the two stand side by side and fill the row.
    private static readonly SlotLayout
        Shared = new(Icon: new(0, 0.15f), IconSize: 0.41f, Count: new(0, -0.25f), CountScale: 1,
            Area: new(ObjectiveDisplay.Spacing - 0.02f, 0.85f)),
        Alone = new(Icon: new(-0.39f, 0), IconSize: 0.57f, Count: new(0.38f, 0), CountScale: 1.65f, Area: new(1.6f, 0.85f));

    /// <summary>
    /// Being a property, this makes a new array and asks for the art again at each read.
    /// </summary>
    private static ObjectiveDisplay.ObjectiveDisplayData[] Kinds =>
    [
        new(ObjectiveType.Gems, null, "Tiles", "Match tiles like the one on the goal, or catch them in a blast. Collect @ more."),
        new(ObjectiveType.Machine, Art.Get("board/machine"), "Gumballs",
            "Every match or blast beside a machine turns out a gumball. Collect @ more."),
        new(ObjectiveType.Crate, Art.Get("board/crate-2"), "Crates",
            "Match beside a crate, or blast it, to break off a layer. Layers left: @."),
        new(ObjectiveType.Ice, Art.Get("ui/objective-ice"), "Ice",
            "Ice holds its tile fast. Match on it or beside it to crack a layer. Layers left: @."),
        new(ObjectiveType.Vase, Art.Get("board/vase-2"), "Vases",
            "Two matches beside a vase shatter it and spill gravel all around. Hits left: @."),
        new(ObjectiveType.Gravel, Art.Get("ui/objective-gravel"), "Gravel",
            "Gravel lies under the tiles, and vases spill more. Match on top of it to sweep a layer away. Layers left: @."),
    ];

    /// <summary>None for gems, whose icon changes with the level.</summary>
    public static Sprite? IconOf(ObjectiveType type) => Array.Find(Kinds, kind => kind.Type == type).Icon;

    /// <param name="isPressable">Tells when the row is not covered, so that its slots may explain themselves.</param>
    public static Node Build(Func<bool> isPressable, out ObjectiveDisplayController controller)
    {
        // The array is needed because the slots are used twice. A lazy query would build a second
        // set for the tree, and the controller would then steer slots that are not in it.
        var slots = Kinds.Select(kind => Slot(kind, isPressable)).ToArray();
        controller = new ObjectiveDisplayController { Displays = slots };
        return new Node("Objectives", controller).With(slots.Select(slot => slot.Node));
    }

    /// <summary>
    /// Two nodes carry the slot's title. The outer one holds the mover and the display, the inner
    /// one the button, its collider and the reveal puffer, so moving and puffing act on different
    /// nodes.
    /// </summary>
    private static ObjectiveDisplay Slot(ObjectiveDisplay.ObjectiveDisplayData kind, Func<bool> isPressable)
    {
        // The button starts inactive. The condition is passed on as a delegate rather than a
        // value, so its answer can change after the row is built.
        var button = new GameButton { IsActive = false, OnlyInGameplay = true, OnlyWhile = isPressable };
        var node = new Node(kind.Title, new Mover().Keep(out var mover),
            Pressable(kind.Title, Shared.Area, button,
                new Node("Icon",
                    // A dark theme's cards would swallow the ink outline.
                    Themed("Cell", new SpriteRenderer(Shapes.RoundedRect(0.24f)) { Size = new(1.22f) }, PaletteColor.NeutralGray),
                    new Node("Picture",
                        new SpriteRenderer(kind.Icon).Keep(out var icon),
                        new SpriteRenderer { Color = Ui.Ink }.Keep(out var outline),
                        new SpriteRenderer().Keep(out var fill),
                        new SpriteRenderer().Keep(out var accent))).Keep(out var cell),
                new Node("Count",
                    Label("", TextStyles.Number.Sized(0.26f), out var count, ObjectiveDisplay.Spacing - 0.05f),
                    new Node("Done", Picture("ui/check-badge", 0.3f)).Puffing(Puffs.Pop, out var check)).Keep(out var tally))
                .Puffing(Puffs.Pop, out var reveal));

        // Gems have a null icon, and the outline, fill and accent renderers start without sprites,
        // so the display receives all four. Arrange finds the collider through the button's node,
        // so it can run only after Pressable has attached both. Until it runs, icon and count lie
        // on top of each other at the slot's origin.
        var slot = node.Add(new ObjectiveDisplay
        {
            Settings = kind,
            Sr = icon,
            GemLayers = (outline, fill, accent),
            CheckBox = check,
            CounterText = node.Add(new CounterText { Textbox = count }),
            Mover = mover,
            RevealPuffer = reveal,
            Button = button,
            Arrange = isAlone => (isAlone ? Alone : Shared).Apply(cell, tally, button.Node.Get<BoxCollider>()!),
        });
        button.PressButton += slot.PressButton;
        return slot;
    }

    /// <summary>
    /// IconSize is a scale on the cell, which is 1.22 units wide: 0.41 gives about 0.5 units and
    /// 0.57 about 0.7, before the caller scales the row.
    /// </summary>
    private sealed record SlotLayout(Vector2 Icon, float IconSize, Vector2 Count, float CountScale, Vector2 Area)
    {
        /// <summary>
        /// The collider changes together with the picture, so the pressable area keeps to the
        /// layout in use.
        /// </summary>
        public void Apply(Node icon, Node count, BoxCollider collider) =>
            (icon.LocalPosition, icon.Scale, count.LocalPosition, count.Scale, collider.Size) = (Icon, IconSize, Count, CountScale, Area);
    }
}
