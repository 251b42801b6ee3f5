namespace HUX.Popups;

/// <summary>Shows the services' popups, one at a time.</summary>
public sealed class PopupManager : Component
{
    /// <summary>True from the moment a popup shows until its backing panel has faded out. The game takes no input meanwhile.</summary>
    public static bool InPopup { get; private set; }

    public static void InitializeSingleton() => InPopup = false;
}
