using static Vantoria.Game.Ui;

namespace Vantoria.Game;

/// <summary>The map of the states event, on the capsule screen and on the collection's event tab.</summary>
public static class StatesMapScene
{
    /// <param name="from">Where the revealed tile stands.</param>
    public static Node OnCapsuleScreen(Vector2 from, out Puffer banner)
    {
        var node = new Node("Tour",
            new Node("Event banner", Map(out var map).Puffing(Puffs.Pulse with { PuffScale = 1.04f }, out var landing))
                .At(0, -3.3f).Puffing(Puffs.Card, out banner),
            new Node("Take-off").At(from.X, from.Y).Keep(out var start),
            TileDisplay.Build(out var tile).Scaled(0));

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
        var node = new Node("Tour",
            Label(GameEventManager.CurrentEvent?.EventName ?? "", TextStyles.Heading.Sized(0.52f), 6.5f).At(0, 3.7f),
            IconButton("Event info", "help", PaletteColor.Blue, 0.9f, CollectionScene.OnPress(USStateCollectionDisplay.PressInfo))
                .At(4.05f, 3.7f),
            Map(out var map),
            Label("Come back online tomorrow for a new state!", TextStyles.Body.Sized(0.44f), 9)
                .At(0, -3.7f).Inactive().Keep(out var note));
        return node.With(new USStateCollectionDisplay { MapDisplay = map, ComeBackTomorrow = note });
    }

    private static Node Map(out USMapDisplay map) => new Node("Map",
        new SpriteRenderer(CardSprite(0.6f)) { Size = new(9.1f, 5.9f), Color = Color.Hex(0xa9e2f5) },
        new Node("Land", new SpriteRenderer(USStateSpriteDataLookup.Land), new USMapDisplay().Keep(out map)).At(0.15f, 0.1f)).Sorted(0);
}
