/*
 * Walks the slots in display order, shows those whose kind the level has, and gives each its count
 * and its place in a row without gaps.
 */
namespace Vantoria.Game;

/// <summary>Lines up the slots of the objectives that the level has.</summary>
public sealed class ObjectiveDisplayController : Component
{
    /// <summary>One slot for each kind, in display order.</summary>
    public required IReadOnlyList<ObjectiveDisplay> Displays { get; init; }

    public void SetObjectives(
        IReadOnlyList<Objective> temporary, IReadOnlyList<Objective> longTerm, IReadOnlyList<Objective> overall, bool immediate)
    {
        bool addsGravel = overall.GainGravel();
        // Gravel that the level is yet to gain takes a place in the row too.
        int total = overall.Count + (addsGravel ? 1 : 0);
        int index = 0;
        foreach (var slot in Displays)
        {
            bool isGravel = slot.DisplayType == ObjectiveType.Gravel;
            slot.SetVisible(overall.Has(slot.DisplayType) || (isGravel && addsGravel));
            if (!slot.Visible) continue;

            // A temporary objective's count wins over a long-term one. With neither the count is
            // 0, which shows the check mark unless overridden.
            int count = (temporary.OfKind(slot.DisplayType) ?? longTerm.OfKind(slot.DisplayType))?.Count ?? 0;
            slot.SetObjective(count, immediate, overrideZeroCount: isGravel && temporary.Has(ObjectiveType.Vase));
            slot.SetPosition(index++, total);
        }
    }

    public void Clear()
    {
        foreach (var slot in Displays) slot.SetVisible(false);
    }
}
