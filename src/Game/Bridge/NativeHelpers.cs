using HUX.Helpers;

namespace Vantoria.Game;

/// <summary>A share action for buttons, and the developers' keys: J shows the rate prompt and K the share prompt.</summary>
public sealed class NativeHelpers : Component, IPerFrame
{
    public void ShareApp() => NativeUtilities.Shared.ShowShareDialog();

    public void OnFrame()
    {
        if (HUXDebug.IsDevKeyDown(Key.J)) NativeUtilities.Shared.RequestAppRateFromPersonAlt();
        if (HUXDebug.IsDevKeyDown(Key.K)) NativeUtilities.Shared.RequestShareDialog();
    }

    protected override void OnCreate() => NativeUtilities.Shared.Init();
}
