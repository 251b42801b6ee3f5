/*
 * Builds two node trees around one shared map: one for the capsule screen, with a take-off point
 * and a tile, and one for the event tab, with a title, an info button and a hidden note. Map hands
 * its USMapDisplay back through an out parameter, and each display component is attached last
 * because it needs references to nodes made earlier.
 */
using static Vantoria.Game.Ui;

namespace Vantoria.Game;

/// <summary>The map of the states event, on the capsule screen and on the collection's event tab.</summary>
public static class StatesMapScene
{
    /// <param name="from">Where the revealed tile stands.</param>
    public static Node OnCapsuleScreen(Vector2 from, out Puffer banner)
    {
        // The tile is built at scale 0, so it stays unseen until something scales it up.
        var node = new Node("Tour",
            new Node("Event banner", Map(height: 5.9f, out var map).Puffing(Puffs.Pulse with { PuffScale = 1.04f }, out var landing))
                .At(0, -3.3f).Puffing(Puffs.Card, out banner),
            new Node("Take-off").At(from.X, from.Y).Keep(out var start),
            TileDisplay.Build(out var tile).Scaled(0));

        // The landing particles hang from the map display's own node, so they move and scale with
        // the map.
        return node.Sorted(0).With(new USStateGachaEventDisplay
        {
            MapDisplay = map,
            TileDisplay = tile,
            TileStart = start,
            EndPuffer = landing,
            EndParticles = map.Node.Add(new Node("Landing")).Add(new ParticleSystem(EffectStyles.StarBurst) { SortingOrder = 5 }),
        });
    }

    public static Node OnEventTab()
    {
        // With no current event the banner gets an empty title instead of failing.
        var node = new Node("Tour",
            Map(height: 7.2f, out var map),
            Banner(GameEventManager.CurrentEvent?.EventName ?? "", PaletteColor.Purple, 7.4f, out _).Scaled(0.75f).At(0, 3.6f),
            IconButton("Event info", "help", PaletteColor.Blue, 0.9f, CollectionScene.OnPress(USStateCollectionDisplay.PressInfo))
                .At(4.15f, 3.4f),
            Card("Note", new(8.3f, 1), Label("Come back online tomorrow for a new state!", TextStyles.Body, 7.6f).At(0, DropEdge / 2))
                .At(0, -3.55f).Inactive().Keep(out var note));
        return node.With(new USStateCollectionDisplay { MapDisplay = map, ComeBackTomorrow = note });
    }

    /// <summary>
    /// The display sits on the inner "Land" node, so a caller's map.Node is that node and not the
    /// outer "Map" with its backdrop.
    /// </summary>
    private static Node Map(float height, out USMapDisplay map) => new Node("Map",
        new SpriteRenderer(CardSprite(0.6f)) { Size = new(9.1f, height), Color = Color.Hex(0xa9e2f5) },
        new Node("Land", new SpriteRenderer(USStateSpriteDataLookup.Land), new USMapDisplay().Keep(out map))
            .At(0.15f, 0.1f)).Sorted(0);
}
