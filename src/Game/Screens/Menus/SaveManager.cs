namespace Vantoria.Game;

/// <summary>
/// Restores the menu state at launch. It must come before the level manager, whose first level clears the gem count.
/// </summary>
public sealed class SaveManager : Component
{
    public void LoadMenuState() => Scene.Get<MenuManager>().LoadMenuState();

    public void LoadGameState() => LoadMenuState();

    /// <summary>Every value is stored as it changes, so nothing is left to save.</summary>
    public void SaveGameState() { }

    protected override void OnFirstFrame() => LoadMenuState();
}
