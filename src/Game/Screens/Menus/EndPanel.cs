namespace Vantoria.Game;

/// <summary>What the managers need of the panel that ends a level.</summary>
public sealed record EndPanel
{
    public required Mover Mover { get; init; }

    public required TextRenderer Title { get; init; }

    /// <summary>The words above the counter.</summary>
    public required TextRenderer GainText { get; init; }

    /// <summary>The experience that was earned, or would have been.</summary>
    public required CounterText Counter { get; init; }

    /// <summary>The button that leaves a won level.</summary>
    public required GameButton CloseButton { get; init; }

    /// <summary>The buttons of a lost level while a continue is on offer.</summary>
    public required Puffer ContinueAvailable { get; init; }

    /// <summary>The buttons of a lost level otherwise.</summary>
    public required Puffer ContinueUnavailable { get; init; }

    public required GameButton Button2X { get; init; }

    public required Puffer RevealButton2X { get; init; }

    /// <summary>What shows only while the collection is in use.</summary>
    public required IReadOnlyList<Node> GachaUI { get; init; }
}
