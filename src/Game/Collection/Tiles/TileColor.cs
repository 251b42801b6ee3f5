/*
 * Colours numbered for casts from positions and to palette ids.
 */
namespace Vantoria.Game;

public enum TileColor { Red, Orange, Yellow, Green, Cyan, Blue, Purple, Pink, Mint }
