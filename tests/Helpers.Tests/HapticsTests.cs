/*
 * Checks which haptic reaches the device for a requested kind, given the level, the on/off switch
 * and the choice to use numbers. These settings belong to the static Haptics class, and the played
 * kinds are read from the calls a FakePlugin wrote down.
 */
using HUX.EngineHelpers;

namespace Vantoria.Helpers.Tests;

public class HapticsTests
{
    /// <summary>
    /// Kinds are played in the order of the enum. Only the third, fourth and fifth change with the
    /// level; the first two and the last two are the same at each level here. Level 0 still plays,
    /// since numbers are not in use.
    /// </summary>
    [Theory]
    [InlineData(0, "Soft Light Light Medium Heavy Double Error")]
    [InlineData(2, "Soft Light Medium Medium Heavy Double Error")]
    [InlineData(3, "Soft Light Medium Heavy Heavy Double Error")]
    [InlineData(4, "Soft Light Rigid Heavy Rigid Double Error")]
    public void The_level_remaps_the_strong_kinds_and_the_switch_stops_them_all(int level, string played)
    {
        var vibrator = new FakePlugin();
        using var host = vibrator.Host();
        Haptics.HapticNumber = level;
        foreach (var kind in Enum.GetValues<HapticType>()) Haptics.PlayHaptic(kind);

        // The expected text has seven words, so anything played after the switch is off, transient
        // or not, would fail the comparison.
        Haptics.SetEnabled(false);
        Haptics.PlayHaptic(HapticType.Heavy);
        Haptics.PlayTransient(1, 1);
        Assert.Equal(played, string.Join(' ', vibrator.Calls));
    }

    [Theory]
    [InlineData(false, 0, true, "Light")]
    [InlineData(true, 0, true, "")]
    [InlineData(true, 3, true, "Medium")]
    [InlineData(false, 0, false, "")]
    public void Level_zero_means_off_only_when_numbers_are_in_use(bool useNumbers, int level, bool switchedOn, string played)
    {
        var vibrator = new FakePlugin();
        using var host = vibrator.Host();
        // Setting the level also sets the switch, off for 0 and on otherwise. SetEnabled therefore
        // has to come after it, or the case's own switch would be overwritten.
        Haptics.SetNumber(level);
        Assert.Equal(level != 0, Haptics.HapticsEnabled);

        Haptics.SetEnabled(switchedOn);
        Haptics.SetUseNumbers(useNumbers);
        Haptics.PlayHaptic(HapticType.Medium);
        Assert.Equal(played, string.Join(' ', vibrator.Calls));
    }
}
