namespace Vantoria.Game;

/// <summary>Cycles a renderer's colour through a gradient.</summary>
public sealed class GradientChanger : Component, IPerFrame
{
    private float _t;

    public required Renderer Sr { get; init; }

    public required Gradient Gradient { get; init; }

    /// <summary>Cycles a second.</summary>
    public required float Speed { get; init; }

    public void OnFrame()
    {
        _t = (_t + Time.Delta * Speed) % 1;
        Sr.Color = Gradient.Evaluate(_t);
    }
}
