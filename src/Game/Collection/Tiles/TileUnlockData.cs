namespace Vantoria.Game;

/// <summary>What is stored of one icon.</summary>
/// <param name="Duplicates">How often it was drawn again once owned. The collection shows this as its level.</param>
public readonly record struct TileUnlockData(bool Unlocked, int Matches, int Duplicates);
