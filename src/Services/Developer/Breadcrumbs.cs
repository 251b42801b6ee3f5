namespace HUX.Helpers;

/// <summary>A service's numbered steps in the crash reporter's log, so that a report shows how far it came.</summary>
public sealed class Breadcrumbs(string owner)
{
    // Some are left every second, which must not allocate.
    private readonly Dictionary<int, string> _lines = [];

    public void Leave(params ReadOnlySpan<int> numbers)
    {
        foreach (int number in numbers)
        {
            if (!_lines.TryGetValue(number, out string? line)) _lines[number] = line = $"{owner} {number}";
            Sdks.CrashReporter.LeaveBreadcrumb(line);
        }
    }

    public void Leave(string label) => Sdks.CrashReporter.LeaveBreadcrumb($"{owner} {label}");

    /// <summary>Does the work and then leaves the number.</summary>
    public void Step(int number, params ReadOnlySpan<Action> work)
    {
        foreach (var action in work) action();
        Leave(number);
    }
}
