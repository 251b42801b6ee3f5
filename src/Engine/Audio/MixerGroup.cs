namespace Vantoria.Engine;

/// <summary>A family of sounds that is balanced against the others as one.</summary>
/// <param name="Room">How much of it rings on in the shared room; 0 is dry.</param>
public sealed record MixerGroup(string Name, float Volume, float Room)
{
    public static MixerGroup Interface { get; } = new("interface", 0.8f, 0.1f);

    public static MixerGroup Board { get; } = new("board", 0.9f, 0.2f);

    public static MixerGroup Fanfare { get; } = new("fanfare", 1, 0.4f);

    public static MixerGroup Voice { get; } = new("voice", 0.7f, 0.12f);

    public static IReadOnlyList<MixerGroup> All { get; } = [Interface, Board, Fanfare, Voice];
}
