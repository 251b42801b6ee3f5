/*
 * Builds and reads the list in which a gem id is simply the position of its face. ResetIdLookups
 * empties it, puts the forced icon first, then draws four faces from this set and its event sets;
 * Get and FaceCount read the result. TryAddFace guards the drawn entries against repeats. Get
 * needs an id below FaceCount, so a reset must come first.
 */
using HUX.Helpers;

namespace Vantoria.Game;

// The table that gives each gem id of a level its face.
public sealed partial class TileLookupSettings
{
    private const int DrawnFaces = 4;
    private const int ChoosyAttempts = 999;

    private readonly List<IconReference> _iconReferences = [];

    /// <summary>How many gem ids have a face.</summary>
    public int FaceCount => _iconReferences.Count;

    /// <param name="forceId">The icon that becomes gem id 0, or -1 for none.</param>
    /// <param name="forceColor">Its <see cref="TileColor"/>.</param>
    /// <param name="forceIsEvent">It is a position in the running event's own set.</param>
    public void ResetIdLookups(int forceId, int forceColor, bool forceIsEvent, int initState)
    {
        _iconReferences.Clear();
        if (forceId != -1) ForceFace(new IconReference(forceId, ((TileColor)forceColor).ColorId, forceIsEvent));

        // Seeding just before the draws gives a level the same faces again as long as the owned
        // icons and the forced face are the same.
        Rng.Game.Seed(initState);
        int owned = CountUnlocked;
        int[] ownedOfEvents = [.. EventLookups.Select(set => set.CountUnlocked)];
        int total = owned + ownedOfEvents.Sum();
        if (total == 0)
        {
            Log.Warning("TileLookupSettings: No tiles unlocked, cannot get random icon.");
            return;
        }

        // Each set weighs as much as its owned icons: with 30 here and 10 in event sets, three
        // draws in four stay here. An event draw that fails falls back to this set.
        for (int face = 0; face < DrawnFaces; face++)
            if (Rng.Game.Range(0f, total) < owned || !TryDrawEventFace(ownedOfEvents)) DrawDefaultFace();
    }

    public TileIconData Get(int tileIconId, out int colorId)
    {
        var face = _iconReferences[tileIconId];
        colorId = face.ColorId;
        return OwnSetOfEvent(face) is { } set ? set._allData[face.Index] : GetAtIndex(face.Index);
    }

    /// <summary>
    /// ForceFace checks the range in the same set that Get later reads, because both choose it
    /// here.
    /// </summary>
    private static TileLookupSettings? OwnSetOfEvent(IconReference face) =>
        face.IsEvent && GameEventManager.CurrentEvent is { } running && running.UseCustomTileLookup()
            ? running.GetCustomTileLookupSettings()
            : null;

    private void ForceFace(IconReference face)
    {
        if ((OwnSetOfEvent(face) ?? this).HasIndex(face.Index)) _iconReferences.Add(face);
        else Log.Warning($"TileLookupSettings: The most recent unlock, {face.Index}, is out of range.");
    }

    /// <summary>An owned icon in a colour of its own; failing that, any that is not in the table yet.</summary>
    private void DrawDefaultFace()
    {
        // Attempts 0 to 998 are choosy; the rest take any icon not yet listed, for at least one
        // full round. The minimum of 2 lets even a set of one icon reach attempt 1000, which sends
        // the event below.
        foreach (var (attempt, position) in PositionsFromRandom(ChoosyAttempts + Math.Max(Count, 2)).Index())
        {
            if (attempt == ChoosyAttempts + 1) HUXAnalytics.Shared.SendEvent("cWhileLoopError");
            if (TryAddFace(this, position, position, choosy: attempt < ChoosyAttempts)) return;
        }
    }

    private bool TryDrawEventFace(int[] ownedOfEvents)
    {
        // Walks the sets by weight: with 3 and 5 owned, a pick of 4 passes the first set and lands
        // in the second with 1 left.
        int pick = Rng.Game.Range(0, ownedOfEvents.Sum()), chosen = 0;
        while (chosen < ownedOfEvents.Length - 1 && pick >= ownedOfEvents[chosen]) pick -= ownedOfEvents[chosen++];

        if (EventLookups.ElementAtOrDefault(chosen) is { } set)
        {
            foreach (int position in set.PositionsFromRandom(set.Count))
                if (TryAddFace(set, position, position + set.IndexOffset, choosy: true)) return true;
        }
        Log.Warning("TileLookupSettings: No valid event icon found, using default.");
        return false;
    }

    private bool TryAddFace(TileLookupSettings set, int position, int index, bool choosy)
    {
        int colorId = TileColor.AtPosition(position).ColorId;
        // A repeated index is refused even when not choosy, a repeated colour only when choosy.
        // Positions 2 and 9 share a colour, as 9 % 7 is 2.
        if (_iconReferences.Exists(face => face.Index == index || choosy && face.ColorId == colorId)) return false;
        if (choosy && !set._allData[position].IsUnlocked()) return false;

        // The index already includes the set's offset, so GetAtIndex finds event icons too and
        // IsEvent stays false.
        _iconReferences.Add(new IconReference(index, colorId, IsEvent: false));
        return true;
    }

    private readonly record struct IconReference(int Index, int ColorId, bool IsEvent);
}
