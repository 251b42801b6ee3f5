namespace Vantoria.Engine;

/// <summary>The tints of a button's states. They multiply its graphic's own colour.</summary>
public sealed record ButtonColors
{
    public Color Normal { get; init; } = Color.White;

    public Color Highlighted { get; init; } = new(0.96f, 0.96f, 0.96f);

    public Color Pressed { get; init; } = new(0.85f, 0.85f, 0.85f);

    public Color Disabled { get; init; } = new(0.8f, 0.8f, 0.8f, 0.5f);

    public float Multiplier { get; init; } = 1;

    /// <summary>Real seconds.</summary>
    public float FadeDuration { get; init; } = 0.08f;
}
