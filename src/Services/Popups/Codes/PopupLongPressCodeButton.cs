namespace HUX.Popups;

/// <summary>A hidden area that acts when it is let go after a long press.</summary>
public sealed class PopupLongPressCodeButton : PointerTarget
{
    private float _prevPressTime;

    public PopupLongPressCodeButton()
    {
        Pressed += _ =>
        {
            Log.Info("Long Press");
            _prevPressTime = Time.RealElapsed;
        };
        Released += _ =>
        {
            Log.Info("Long Press End");
            if (Time.RealElapsed - _prevPressTime > SecondsDelay) Trigger();
        };
    }

    public required int SecondsDelay { get; init; }

    public required Action OnCodeTriggered { get; init; }

    public void Trigger() => OnCodeTriggered();
}
