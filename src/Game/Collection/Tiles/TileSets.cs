namespace Vantoria.Game;

/// <summary>The game's three icon sets, each read when it is first asked for.</summary>
public static class TileSets
{
    private const string OwnedFile = "icons/owned.json";

    // Stored with the most recent unlock. It leaves the main set room to grow, and as a multiple of seven keeps the colours.
    private const int BonusOffset = 7000;

    public static TileLookupSettings Main => field ??= ReadMain();

    /// <summary>The states event's road-trip tiles.</summary>
    public static TileLookupSettings Bonus => field ??=
        new(IconList.Read("icons/road-trip.txt").Select(icon => icon with { EventIcon = true })) { IndexOffset = BonusOffset };

    /// <summary>In alphabetical order. Many look alike, so only the newest is ever a gem's face.</summary>
    public static TileLookupSettings States => field ??= new(USStateLookup.AlphabeticalNames.Select(name => new TileIconData
    {
        KeyName = name,
        TileIcon = IconLayers.ToIcon(name, () => new StateIcon(UsAtlas.Get(name))),
        DisplayColor = TileColor.AtPosition(USStateLookup.TravelOrderStates[name] - 1), // Its colour on the map.
        EventIcon = true,
        CuratorComments = Voice.Say($"Welcome to {name}!"),
    }));

    private static TileLookupSettings ReadMain()
    {
        var icons = IconList.Read("icons/main.txt");
        string[] owned = Content.ReadJson(OwnedFile, TileJson.Default.StringArray);
        foreach (var (index, name) in owned.Index())
            if (!icons.Exists(icon => icon.KeyName == name)) throw Content.Invalid(OwnedFile, $"[{index}]", $"there is no icon \"{name}\"");
        return new(icons) { BaseUnlocks = new(owned), EventLookups = [Bonus] };
    }
}
