namespace Vantoria.Game;

/// <summary>The collection screen.</summary>
public sealed class CollectionDisplay : Component
{
    /// <summary>How many owned icons open each further page.</summary>
    public static int UnlockNextPageAt { get; private set; }

    protected override void OnFirstFrame() => UnlockNextPageAt = TileLookupSettings.PageSize;
}
