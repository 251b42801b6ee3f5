namespace Vantoria.Game;

/// <summary>The names of the icons that a player owns from the start.</summary>
public sealed record BaseUnlockSettings(IReadOnlyList<string> BaseUnlockKeys);
