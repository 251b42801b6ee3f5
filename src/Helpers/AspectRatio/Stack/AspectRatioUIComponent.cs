namespace HUX.EngineHelpers.AspectRatio;

/// <summary>A horizontal piece of a stack. Heights and positions are in viewport units.</summary>
public abstract class AspectRatioUIComponent : Component
{
    public required AspectRatioUIComponentSettings Settings { get; init; }

    /// <summary>What the last sizing gave.</summary>
    public float ViewportYSize { get; internal set; }

    /// <summary>Gives the height taken.</summary>
    public abstract float UpdateSize(float availableViewportYSize);

    public virtual void SetComponentViewportPosition(float viewportY) =>
        Node.Position = Node.Position with { Y = Camera.Main.ViewportToWorld(new Vector2(0, viewportY)).Y };

    public void RegisterSelf() => Settings.RegisterComponent(this);

    protected override void OnCreate() => RegisterSelf();
}
