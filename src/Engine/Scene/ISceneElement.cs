namespace Vantoria.Engine;

/// <summary>What a <see cref="Node"/> is built from: its components and its children, in one nested list.</summary>
public interface ISceneElement;
