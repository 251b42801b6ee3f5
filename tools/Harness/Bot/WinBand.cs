using Vantoria.Game;

namespace Vantoria.Harness;

/// <summary>The share of its runs that the bot should win on a level.</summary>
public readonly record struct WinBand(double Low, double High)
{
    private const int OpeningLevels = 5;

    /// <summary>How often a whole check may fail by bad luck, were every level at the very edge of its band.</summary>
    private const double FalseAlarmRate = 0.05;

    private static WinBand NearlyAlways => new(0.90, 1);

    public double Middle => (Low + High) / 2;

    /// <param name="level">Counts from 0.</param>
    public static WinBand Of(int level, Difficulty difficulty) => difficulty switch
    {
        _ when level < OpeningLevels => NearlyAlways,
        Difficulty.Easy => new(0.70, 0.95),
        Difficulty.Medium => new(0.45, 0.75),
        Difficulty.Hard => new(0.25, 0.50),
        Difficulty.SuperHard => new(0.10, 0.30),
        _ => NearlyAlways,
    };

    public bool Contains(double rate) => rate >= Low && rate <= High;

    /// <summary>
    /// Whether chance explains the result: an exact binomial test at each edge, with the risk shared among the levels.
    /// </summary>
    public bool Explains(int wins, int runs, int levelsTested) =>
        Math.Min(ChanceOfAtMost(wins, runs, Low), ChanceOfAtMost(runs - wins, runs, 1 - High)) >= FalseAlarmRate / levelsTested;

    public override string ToString() => $"{100 * Low:0}-{100 * High:0} %";

    // In logarithms, because the first terms of a long series are too small for a double.
    private static double ChanceOfAtMost(int successes, int trials, double rate)
    {
        double sum = 0, logTerm = trials * Math.Log(1 - rate);
        for (int count = 0; count <= successes; count++)
        {
            sum += Math.Exp(logTerm);
            logTerm += Math.Log(rate / (1 - rate) * (trials - count) / (count + 1));
        }
        return sum;
    }
}
