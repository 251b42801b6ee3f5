namespace Vantoria.Game;

public enum ObjectiveType { Gravel, Ice, Crate, Machine, Gems, Vase }

/// <summary>Something that a level asks the player to clear.</summary>
public sealed class Objective(ObjectiveType type, int count)
{
    public ObjectiveType Type { get; } = type;

    /// <summary>What is left to clear.</summary>
    public int Count { get; set; } = count;
}
