namespace Vantoria.Game;

/// <summary>One stop of the tour. Both sprites have their pivot at the pin's place; the first stop has no line.</summary>
public sealed record USStateSpriteData(Vector2 PinPosition, Sprite StateSprite, Sprite? LineSprite);

/// <summary>The pictures of the map, in units around its middle.</summary>
[ProcessWide]
public static class USStateSpriteDataLookup
{
    /// <summary>The whole country before any state is collected.</summary>
    public static Sprite Land { get; } = USStateSpriteDataLookupCreator.DrawLand();

    /// <summary>In the order of the route.</summary>
    public static IReadOnlyList<Lazy<USStateSpriteData>> SpriteData { get; } = USStateSpriteDataLookupCreator.LoadData();
}
