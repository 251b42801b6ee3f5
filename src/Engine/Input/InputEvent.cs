namespace Vantoria.Engine;

/// <summary>Something the player did, as a host reports it.</summary>
public abstract record InputEvent
{
    /// <param name="WindowPosition">Pixels from the window's top-left corner.</param>
    public sealed record PointerMoved(Vector2 WindowPosition) : InputEvent;

    public sealed record ButtonChanged(MouseButton Button, bool IsDown) : InputEvent;

    /// <summary>A key that repeats while held goes down again without going up.</summary>
    public sealed record KeyChanged(Key Key, bool IsDown) : InputEvent;

    public sealed record TextTyped(string Text) : InputEvent;
}
