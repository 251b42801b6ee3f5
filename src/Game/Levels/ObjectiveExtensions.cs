namespace Vantoria.Game;

public static class ObjectiveExtensions
{
    public static Objective? OfKind(this IEnumerable<Objective> objectives, ObjectiveType type) =>
        objectives.FirstOrDefault(objective => objective.Type == type);

    public static bool Has(this IEnumerable<Objective> objectives, ObjectiveType type) => objectives.OfKind(type) is not null;

    /// <summary>Vases spill gravel, which then takes a place of its own among the objectives.</summary>
    public static bool GainGravel(this IEnumerable<Objective> objectives) =>
        objectives.Has(ObjectiveType.Vase) && !objectives.Has(ObjectiveType.Gravel);
}
