namespace Vantoria.Game;

public static class TileColorExtensions
{
    private const int ColorsInRotation = 7;

    // Among the palette's colour ids Brown comes between Pink and Mint.
    private const int MintColorId = 9;

    extension(TileColor color)
    {
        /// <summary>The colour of the icon at this position of a set.</summary>
        public static TileColor AtPosition(int position) => (TileColor)(position % ColorsInRotation);

        /// <summary>The number under which the palette's lookup by int has this colour.</summary>
        public int ColorId => color == TileColor.Mint ? MintColorId : (int)color;
    }
}
