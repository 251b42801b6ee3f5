namespace HUX.Helpers;

/// <summary>One of the five groups that an install is drawn into, each a number from 1 to <see cref="Count"/>.</summary>
/// <param name="Suffix">What follows "Group" in its name, in words.</param>
/// <param name="CopyKey">Where a copy of the draw is stored.</param>
internal sealed record TestGroup(
    string Suffix, string CopyKey, Func<HUXAnalytics.PersistentData, int> Read, Action<HUXAnalytics.PersistentData, int> Write)
{
    public const int Count = 10;

    public static IReadOnlyList<TestGroup> All { get; } =
    [
        new("", "hux_group_number", data => data.HuxGroup, (data, n) => data.HuxGroup = n),
        new(" Sub", "hux_group_sub_number", data => data.HuxGroupSub, (data, n) => data.HuxGroupSub = n),
        new(" Sub Sub", "hux_group_sub_sub_number", data => data.HuxGroupSubSub, (data, n) => data.HuxGroupSubSub = n),
        new(" Sub 3", "hux_group_sub3_number", data => data.HuxGroupSub3, (data, n) => data.HuxGroupSub3 = n),
        new(" Sub 4", "hux_group_sub4_number", data => data.HuxGroupSub4, (data, n) => data.HuxGroupSub4 = n),
    ];

    /// <summary>Such as "GroupSub3".</summary>
    public string Name => $"Group{Suffix.Replace(" ", "")}";

    /// <summary>Its name in the stored record.</summary>
    public string Field => $"hux{Name}";

    public int Value
    {
        get => Read(HUXAnalytics.Shared.Data);
        set => Write(HUXAnalytics.Shared.Data, value);
    }

    public static string Joined(char separator) => string.Join(separator, All.Select(group => group.Value));
}
