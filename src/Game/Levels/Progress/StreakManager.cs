using HUX.Saving;

namespace Vantoria.Game;

/// <summary>Wins in a row: today, this week, this month and ever.</summary>
public sealed class StreakManager : Component
{
    private const string DailyKey = "PK_DailyStreak";
    private const string WeeklyKey = "PK_WeeklyStreak";
    private const string MonthlyKey = "PK_MonthlyStreak";
    private const string AllTimeKey = "PK_AllTimeStreak";
    private const string SavedAtKey = "PK_PreviousDateTime";
    private const int FirstYear = 2022;

    public static int DailyStreak { get; set; }

    public static int WeeklyStreak { get; set; }

    public static int MonthlyStreak { get; set; }

    public static int AllTimeStreak { get; set; }

    public static void LoadStreaks()
    {
        (DailyStreak, WeeklyStreak) = (HUXSave.LoadInt(DailyKey), HUXSave.LoadInt(WeeklyKey));
        (MonthlyStreak, AllTimeStreak) = (HUXSave.LoadInt(MonthlyKey), HUXSave.LoadInt(AllTimeKey));
        SaveStreaks();
    }

    public static void LogStreak()
    {
        DailyStreak++;
        WeeklyStreak++;
        MonthlyStreak++;
        AllTimeStreak++;
        SaveStreaks();
    }

    public static void LoseStreak()
    {
        DailyStreak = WeeklyStreak = MonthlyStreak = AllTimeStreak = 0;
        SaveStreaks();
    }

    /// <summary>Ends the streaks whose period is over, then stores all four. A clock that was set back stores nothing.</summary>
    public static void SaveStreaks()
    {
        // Without a zone the date is stored as the clock on the wall showed it.
        var now = DateTime.SpecifyKind(Clock.Now, DateTimeKind.Unspecified);
        var previous = HUXSave.LoadRecord(SavedAtKey, now.Date, LevelsJson.Default.DateTime);
        if (now < previous) return;

        if (DifferentDay(previous, now)) DailyStreak = 0;
        if (DifferentWeek(previous, now)) WeeklyStreak = 0;
        if (DifferentMonth(previous, now)) MonthlyStreak = 0;

        HUXSave.SaveInt(DailyKey, DailyStreak);
        HUXSave.SaveInt(WeeklyKey, WeeklyStreak);
        HUXSave.SaveInt(MonthlyKey, MonthlyStreak);
        HUXSave.SaveInt(AllTimeKey, AllTimeStreak);
        HUXSave.SaveJsonObject(SavedAtKey, now, LevelsJson.Default.DateTime);
    }

    public static bool DifferentDay(DateTime first, DateTime second) => first.Date != second.Date;

    public static bool DifferentWeek(DateTime first, DateTime second) => GetDayCount(first) / 7 != GetDayCount(second) / 7;

    public static bool DifferentMonth(DateTime first, DateTime second) => (first.Year, first.Month) != (second.Year, second.Month);

    /// <summary>Days since 1 January 2022, from which the weeks are counted.</summary>
    public static int GetDayCount(DateTime date) =>
        date.DayOfYear - 1 + Enumerable.Range(FirstYear, Math.Max(date.Year - FirstYear, 0)).Sum(YearLength);

    public static int YearLength(int year) => year % 4 == 0 ? 366 : 365;

    protected override void OnFirstFrame() => LoadStreaks();
}
