/*
 * Rarities whose numbers index the tallies in GetCounts.
 */
namespace Vantoria.Game;

public enum TileRarity { Common, Rare, Epic, Legendary }
