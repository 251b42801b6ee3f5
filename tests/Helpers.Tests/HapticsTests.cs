using HUX.EngineHelpers;

namespace Vantoria.Helpers.Tests;

public class HapticsTests
{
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

        Haptics.SetEnabled(false);
        Haptics.PlayHaptic(HapticType.Heavy);
        Haptics.PlayTransient(1, 1);
        Assert.Equal(played, string.Join(' ', vibrator.Calls));
    }
}
