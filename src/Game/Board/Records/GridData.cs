namespace Vantoria.Game;

/// <summary>All the cells of a board, in the order of <see cref="GridExtensions.GetGridIndex(Int2)"/>.</summary>
public readonly record struct GridData(GridSpaceData[] Spaces);
