using HUX.Saving;

namespace Vantoria.Game;

/// <summary>The game's own stored int: read once, written through.</summary>
public sealed class SavedInt(string saveKey, int defaultValue)
    : PersistentType<int>(saveKey, defaultValue, HUXSave.LoadInt, HUXSave.SaveInt);
