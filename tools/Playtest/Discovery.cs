namespace Vantoria.Playtest;

/// <summary>Finds the tours of this tool, so that adding one is adding a class.</summary>
internal static class Discovery
{
    /// <summary>One of each class derived from <typeparamref name="T"/>, named without that suffix: BoardTour is "board".</summary>
    public static (string Name, T Item)[] All<T>() =>
    [
        .. typeof(T).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(T)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (type.Name.Replace(typeof(T).Name, "").ToLowerInvariant(), (T)Activator.CreateInstance(type)!)),
    ];
}
