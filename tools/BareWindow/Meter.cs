using System.Diagnostics;

namespace Vantoria.Bench;

/// <summary>
/// Takes measurements and hands them to the process that started this one, a line to each: a name, a tab, the values.
/// </summary>
internal static class Meter
{
    public static void Report(string name, params IEnumerable<double> values) => Report(name, string.Join(' ', values));

    private static void Report(string name, string values) => Console.WriteLine($"{name}\t{values}");

    /// <summary>The other process takes the time at which this line arrives.</summary>
    public static void ReportLaunched() => Report("launch");

    /// <summary>Stays until the other process has read this one's peak memory.</summary>
    public static void Finish()
    {
        Report("memory");
        Console.ReadLine();
    }

    /// <summary>How long a screen is shown before it is held still to be measured, so that what draws it has settled.</summary>
    public const double SettleSeconds = 3;

    /// <summary>
    /// Tells the other process that this one stands still on a screen, for it to measure from outside, and hears when it is
    /// done: then <paramref name="wake"/> is called on another thread.
    /// </summary>
    /// <returns>Whether the measurement is done.</returns>
    public static Func<bool> Still(string screen, Action wake) => HandOver("still", screen, wake);

    /// <summary>
    /// Tells the other process that this one waits for it to do something from outside, as <paramref name="values"/> say, and
    /// hears when it is done: then <paramref name="wake"/> is called on another thread.
    /// </summary>
    /// <returns>Whether the other process is done.</returns>
    public static Func<bool> HandOver(string name, string values, Action wake)
    {
        Report(name, values);
        var done = new ManualResetEventSlim();
        _ = Task.Run(() =>
        {
            Console.ReadLine();
            done.Set();
            wake();
        });
        return () => done.IsSet;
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
