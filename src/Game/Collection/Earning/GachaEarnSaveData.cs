namespace Vantoria.Game;

/// <summary>What the earn meter counts: won puzzles, or the experience that they give.</summary>
public enum EarnMethods { Puzzles, Matches }

/// <summary>The earn meter's stored record.</summary>
/// <param name="ShouldClaim">A token is waiting; it opens <paramref name="MachineRarity"/>.</param>
/// <param name="MachineNo">The star that earned the token, from 0.</param>
/// <param name="Value">Progress within the cycle of three stars.</param>
public readonly record struct GachaEarnSaveData(
    bool ShouldClaim, GachaMachineRarity MachineRarity, int MachineNo, EarnMethods EarnMethod, int Value);
