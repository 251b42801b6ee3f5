using HUX.Helpers;

namespace Vantoria.Game;

/// <summary>A share action for buttons, and the developers' keys: J shows the rate prompt and K the share prompt.</summary>
public sealed class NativeHelpers : Component, IPerFrame
{
    public void ShareApp() => NativeUtilities.Shared.ShowShareDialog();

    public void OnFrame()
    {
        if (IsDevKeyDown(Key.J)) NativeUtilities.Shared.RequestAppRateFromPersonAlt();
        if (IsDevKeyDown(Key.K)) NativeUtilities.Shared.RequestShareDialog();
    }

    protected override void OnCreate() => NativeUtilities.Shared.Init();

    private static bool IsDevKeyDown(Key key) => Input.WentDown(key) && HUXDebug.IsDevMode && !InputField.IsTyping;
}
