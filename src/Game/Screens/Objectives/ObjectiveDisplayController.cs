namespace Vantoria.Game;

/// <summary>Lines up the slots of the objectives that the level has.</summary>
public sealed class ObjectiveDisplayController : Component
{
    /// <summary>One slot for each kind, in display order.</summary>
    public required IReadOnlyList<ObjectiveDisplay> Displays { get; init; }

    public void SetObjectives(
        IReadOnlyList<Objective> temporary, IReadOnlyList<Objective> longTerm, IReadOnlyList<Objective> overall, bool immediate)
    {
        // Vases leave gravel behind, so they bring its slot with them.
        bool addsGravel = First(overall, ObjectiveType.Vase) is not null && First(overall, ObjectiveType.Gravel) is null;
        int total = overall.Count + (addsGravel ? 1 : 0);
        int index = 0;
        foreach (var slot in Displays)
        {
            bool isGravel = slot.DisplayType == ObjectiveType.Gravel;
            slot.SetVisible(First(overall, slot.DisplayType) is not null || (isGravel && addsGravel));
            if (!slot.Visible) continue;

            int count = (First(temporary, slot.DisplayType) ?? First(longTerm, slot.DisplayType))?.Count ?? 0;
            slot.SetObjective(count, immediate, overrideZeroCount: isGravel && First(temporary, ObjectiveType.Vase) is not null);
            slot.SetPosition(index++, total);
        }
    }

    public void Clear()
    {
        foreach (var slot in Displays) slot.SetVisible(false);
    }

    private static Objective? First(IReadOnlyList<Objective> objectives, ObjectiveType type) =>
        objectives.FirstOrDefault(objective => objective.Type == type);
}
