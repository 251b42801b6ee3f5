using HUX.Saving;

namespace Vantoria.Game;

/// <summary>How far the player has come. Everything here is stored as it changes.</summary>
public static class LevelProgressionManager
{
    public const string LevelKey = "QV_CurrentLevel";

    private static bool s_hasReported;

    /// <summary>Counts from 0. A stored level that cannot be is played as the first, and reported once.</summary>
    public static int CurrentLevel => HUXSave.LoadInt(LevelKey) is var level && level is < 0 or int.MaxValue ? Impossible(level) : level;

    /// <summary>The current level as the player counts it, from 1.</summary>
    public static int LevelNumber => CurrentLevel + 1;

    /// <summary>The losses on the current level.</summary>
    public static PersistentInt CurrentLosses => new("QV_CurrentLosses", 0);

    private static SavedInt RewardedAds => field ??= new SavedInt("PK_LTRewardedAds", 0);

    public static void WinLevel()
    {
        HUXSave.SaveInt(LevelKey, CurrentLevel + 1);
        StreakManager.LogStreak();
        CurrentLosses.Value = 0;
    }

    public static void LogLoss() => CurrentLosses.Value++;

    public static int GetTimedSeed()
    {
        var now = Clock.Now;
        return now.Second + 7193 * now.Minute + 767 * now.Hour;
    }

    private static int Impossible(int level)
    {
        if (!s_hasReported) Log.Warning($"The stored level {level} cannot be, so the first level is played.");
        s_hasReported = true;
        return 0;
    }

    public static void LogRewardedAd() => RewardedAds.Value++;

    public static int LTRewardedAds() => RewardedAds.Value;
}
