namespace Vantoria.Game;

/// <summary>Named after the match that makes it, weakest first: a row clear, a column clear, a bomb, and the star.</summary>
public enum PowerupType { HorizontalFour, VerticalFour, T, Five }
