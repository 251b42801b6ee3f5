namespace Vantoria.Game;

/// <summary>A check mark that shows whether a choice is the one in force.</summary>
public sealed class SettingsToggle : Component
{
    public required Node CheckboxObj { get; init; }

    public void SetAsActive(bool isActive) => CheckboxObj.Active = isActive;
}
