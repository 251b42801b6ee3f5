/*
 * Gives each state two numbers, both worked out from one list: its stop on the tour and the place
 * of its tile. Static initialisers run from top to bottom, so the list must stay above the sorted
 * names and both dictionaries.
 */
using System.Collections.Frozen;

namespace Vantoria.Game;

/// <summary>The fifty states in the order of the tour and in the order of their tiles.</summary>
public static class USStateLookup
{
    /// <summary>
    /// Not derived from Route, so it has to change by hand with the list's length.
    /// </summary>
    public const int StateCount = 50;

    public static IReadOnlyList<string> Route { get; } =
    [
        "Texas", "New Mexico", "Arizona", "Nevada", "Utah", "Colorado", "Nebraska", "Kansas", "Missouri", "Oklahoma",
        "Arkansas", "Louisiana", "Mississippi", "Alabama", "Florida", "South Carolina", "North Carolina", "Georgia", "Tennessee",
        "Kentucky", "West Virginia", "Virginia", "Maryland", "Delaware", "New Jersey", "New York", "Connecticut", "Rhode Island",
        "Massachusetts", "Maine", "New Hampshire", "Vermont", "Pennsylvania", "Ohio", "Michigan", "Indiana", "Illinois",
        "Wisconsin", "Minnesota", "Iowa", "North Dakota", "South Dakota", "Wyoming", "Montana", "Idaho", "Washington", "Oregon",
        "Alaska", "California", "Hawaii",
    ];

    /// <summary>
    /// Ordinal order does not depend on the player's culture, so neither do the tile numbers.
    /// </summary>
    public static IReadOnlyList<string> AlphabeticalNames { get; } = [.. Route.Order(StringComparer.Ordinal)];

    /// <summary>From 0 for Alabama: the position of each state's tile.</summary>
    public static FrozenDictionary<string, int> AlphabeticalStates { get; } = Numbered(AlphabeticalNames, first: 0);

    /// <summary>From 1 for Texas.</summary>
    public static FrozenDictionary<string, int> TravelOrderStates { get; } = Numbered(Route, first: 1);

    /// <summary>
    /// Texas has index 0 on the route and so number 1 there, while its tile is number 42.
    /// </summary>
    private static FrozenDictionary<string, int> Numbered(IEnumerable<string> names, int first) =>
        names.Index().ToFrozenDictionary(state => state.Item, state => state.Index + first);
}
