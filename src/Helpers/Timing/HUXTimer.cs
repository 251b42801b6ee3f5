using HUX.Saving;

namespace HUX.EngineHelpers;

/// <summary>Counts game time across runs of the app. Only whole seconds are stored.</summary>
public sealed class HUXTimer(string saveKey)
{
    private readonly PersistentInt _intTime = new(saveKey, 0);
    private float _floatTime;

    public int Time => _intTime.Value;

    public float PreciseTime => _floatTime + Time;

    /// <summary>Adds this frame's time. At most one second is counted a call; the rest waits for the following ones.</summary>
    public void Tick()
    {
        _floatTime += Vantoria.Engine.Time.Delta;
        if (_floatTime < 1) return;
        _floatTime--;
        _intTime.Value++;
    }

    public void ResetTimer() => (_intTime.Value, _floatTime) = (0, 0);
}
