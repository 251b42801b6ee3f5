using Vantoria.Game;

namespace Vantoria.Harness;

// The earn meter and the capsule machine.
public sealed partial class TestGame
{
    public static GachaEarnManager Meter => Scene.Get<GachaEarnManager>();

    public static GachaOpenManager Opening => Scene.Get<GachaOpenManager>();

    /// <summary>Stores a player who has reached a level with the earn meter at a value.</summary>
    /// <param name="states">States collected. With all of them, no machine is the event's.</param>
    public void SetProgress(int level, int meter = 0, int states = USStateLookup.StateCount)
    {
        Preferences.SetInt(LevelProgressionManager.LevelKey, level);
        Preferences.SetString(GachaEarnManager.SaveKey, $$"""{"value":{{meter}}}""");
        Preferences.SetInt("50States-TotalUnlocked", states);
    }

    /// <summary>Taps the machine each time it waits for a tap.</summary>
    public void Crank(int turns = MachineStage.Turns)
    {
        for (int turn = 0; turn < turns; turn++)
        {
            RunUntil(() => Opening.Machine.AwaitsTap, limit: 5);
            Click(Opening.Machine.Crank.Node);
        }
    }

    /// <summary>Cranks until the prize is on show.</summary>
    public void Reveal()
    {
        Crank();
        RunUntil(() => Opening.Data.State == GachaState.AnimationOver, limit: 5);
    }
}
