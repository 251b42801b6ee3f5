namespace DV.UIKit;

/// <summary>A switch that the game's settings and the kit's each store under a key of their own. Both keys are kept alike.</summary>
public sealed class SharedSwitch
{
    private readonly string _gameKey, _kitKey;
    private readonly Action<bool> _apply;

    private SharedSwitch(string gameKey, string kitKey, Action<bool> apply) =>
        (_gameKey, _kitKey, _apply) = (gameKey, kitKey, apply);

    public event Action<bool>? Changed;

    public static SharedSwitch Sound => field ??= new("PK-SoundEnabled", "uikSoundEnabled", SoundManager.SetSoundEnabled);

    public static SharedSwitch Haptics =>
        field ??= new("PK-HapticsEnabled", "uikHapticsEnabled", HUX.EngineHelpers.Haptics.SetEnabled);

    /// <summary>Where the two keys disagree, off wins: a mute is never undone behind the player's back.</summary>
    public bool IsOn
    {
        get => HUXSave.LoadBool(_gameKey, true) && HUXSave.LoadBool(_kitKey, true);
        set
        {
            HUXSave.SaveBool(_gameKey, value);
            HUXSave.SaveBool(_kitKey, value);
            _apply(value);
            Changed?.Invoke(value);
        }
    }

    /// <summary>Puts the stored state into effect.</summary>
    public void Restore()
    {
        if (IsOn) _apply(true);
        else IsOn = false;
    }
}
