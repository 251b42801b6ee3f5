namespace Vantoria.Engine;

/// <summary>A component that works on every frame in which it is active and enabled.</summary>
public interface IPerFrame
{
    void OnFrame();

    /// <summary>
    /// Real seconds until <see cref="OnFrame"/> changes something of its own accord, if nothing else happens: 0 while it
    /// moves things, infinity when it only answers input and the rest of the scene. One that counts time towards a change
    /// tells when that falls due, so that a game at rest is woken for it.
    /// </summary>
    float SecondsToChange => float.PositiveInfinity;
}
