using System.Diagnostics;

namespace Vantoria.Bench;

/// <summary>
/// Takes measurements and hands them to the process that started this one, a line to each: a name, a tab, the values.
/// </summary>
internal static class Meter
{
    public static void Report(string name, params IEnumerable<double> values) =>
        Console.WriteLine($"{name}\t{string.Join(' ', values)}");

    /// <summary>The other process takes the time at which this line arrives.</summary>
    public static void ReportLaunched() => Report("launch");

    /// <summary>Stays until the other process has read this one's peak memory.</summary>
    public static void Finish()
    {
        Report("memory");
        Console.ReadLine();
    }

    public static double Milliseconds(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>What all threads together use while the action runs.</summary>
    public static double PercentOfCore(Action action)
    {
        var used = Environment.CpuUsage.TotalTime;
        double passed = Milliseconds(action);
        return 100 * (Environment.CpuUsage.TotalTime - used).TotalMilliseconds / passed;
    }
}
