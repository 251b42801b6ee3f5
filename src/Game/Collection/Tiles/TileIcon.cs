namespace Vantoria.Game;

/// <summary>The white layers of an icon, each one unit square. The outline goes at the back, then a fill, then the accent.</summary>
public readonly record struct TileIcon(Sprite? Outline, Sprite? Fill, Sprite? Accent, Sprite? FillFlat);
