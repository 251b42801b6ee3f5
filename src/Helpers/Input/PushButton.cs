namespace HUX.EngineHelpers;

/// <summary>A world-space button, found through the <see cref="BoxCollider"/> on its node.</summary>
public abstract class PushButton : Component
{
    public event Action? PressButton;

    /// <summary>An inactive button ignores the pointer.</summary>
    public bool IsActive { get; set; } = true;

    /// <summary>Puffs in while the button is held. Without one the button does not move.</summary>
    public PuffAnimator? Puffer { get; set; }

    public bool UseSound { get; init; } = true;

    public bool UseHaptic { get; init; } = true;

    public void SetActive(bool active) => IsActive = active;

    public virtual bool CanPress() => IsActive;

    public void PushDownButton()
    {
        if (IsActive) Puffer?.PuffIn();
    }

    public void LetGo()
    {
        if (IsActive) Puffer?.PuffOut();
    }

    public abstract void CompleteButtonPress();

    protected void RaisePress() => PressButton?.Invoke();
}
