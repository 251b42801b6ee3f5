/*
 * Tells gacha machines apart by rarity; an unset value reads as Common.
 */
namespace Vantoria.Game;

public enum GachaMachineRarity { Common, Rare, Epic, Event }
