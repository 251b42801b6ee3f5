namespace Vantoria.Engine;

/// <summary>One number that an <see cref="Animator"/> drives, such as a node's height.</summary>
/// <param name="rest">Where it starts, and where it returns in a state that has no curve for it.</param>
public sealed class AnimatedValue(Action<float> apply, float rest = 0)
{
    internal float Rest { get; } = rest;

    internal float Current { get; private set; } = rest;

    internal void Set(float value) => apply(Current = value);
}
