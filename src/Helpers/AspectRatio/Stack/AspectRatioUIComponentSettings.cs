namespace HUX.EngineHelpers.AspectRatio;

/// <summary>A place in a stack, which a piece of the scene takes by registering with it.</summary>
/// <param name="priority">Higher is sized first.</param>
public sealed class AspectRatioUIComponentSettings(int priority = 0)
{
    public int Priority => priority;

    public AspectRatioUIComponent? RegisteredComponent { get; private set; }

    public float CurrentViewportSize => RegisteredComponent?.ViewportYSize ?? 0;

    public void RegisterComponent(AspectRatioUIComponent component) => RegisteredComponent = component;

    /// <summary>Sizes the piece, and gives the viewport height that it took. An empty place takes none.</summary>
    public float UpdateComponentSize(float availableViewportYSize) =>
        RegisteredComponent is { } piece ? piece.ViewportYSize = piece.UpdateSize(availableViewportYSize) : 0;

    public void SetComponentViewportPosition(float viewportY) => RegisteredComponent?.SetComponentViewportPosition(viewportY);
}
