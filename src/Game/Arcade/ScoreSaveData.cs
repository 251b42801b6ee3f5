namespace Vantoria.Game;

/// <summary>
/// The best arcade scores of a week: slot 0 is the day of <paramref name="MostRecentDate"/>, slot k is k days before.
/// </summary>
public sealed record ScoreSaveData(SimplifiedDateTime MostRecentDate, int[] Past7DayScores)
{
    public const int Days = 7;

    public bool IsValid() => Past7DayScores is { Length: Days }
        && MostRecentDate is { Year: >= 1 and <= 9999, Month: >= 1 and <= 12, Day: >= 1 } date
        && date.Day <= DateTime.DaysInMonth(date.Year, date.Month);

    /// <summary>The record with today's score in it, or this one if that changes nothing. A clock set back is no new day.</summary>
    public ScoreSaveData With(int score, DateTime now)
    {
        int days = (now.Date - new DateTime(MostRecentDate.Year, MostRecentDate.Month, MostRecentDate.Day)).Days;
        if (days <= 0) return score > Past7DayScores[0] ? this with { Past7DayScores = [score, .. Past7DayScores[1..]] } : this;
        var newestFirst = Enumerable.Repeat(0, days - 1).Prepend(score).Concat(Past7DayScores);
        return new ScoreSaveData(new SimplifiedDateTime(now), [.. newestFirst.Take(Days)]);
    }
}
