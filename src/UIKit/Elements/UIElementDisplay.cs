namespace DV.UIKit;

/// <summary>A pooled row. Its node is the middle of the row's top edge; what it shows hangs under <see cref="Body"/>.</summary>
public abstract class UIElementDisplay : Component, IUIDisplayRenderer
{
    protected UIElementDisplay() => Body = new Node("Body", Puffer);

    public UIE_DisplaySettings DisplaySettings { get; init; } = new();

    /// <summary>The middle of the row.</summary>
    public Node Body { get; }

    protected static float Width => UIKitManager.PopupWidthWithPadding;

    /// <summary>1, or -1 where the language runs from the right and rows are mirrored.</summary>
    protected static float Direction => LocalizationManager.CurrentLanguage.ReadRightToLeft ? -1 : 1;

    protected UIKitPuffer Puffer { get; } = new(KitLook.Reveal);

    /// <summary>A row with nothing to show is left out, and takes no room.</summary>
    public virtual bool CanShow(UIElement row) => true;

    public void Enable(UIElement fullElement, bool reanimate, out float sizeUsed)
    {
        Body.Scale = 1;
        sizeUsed = Fill(fullElement, reanimate);
        Body.LocalPosition = new Vector2(0, -sizeUsed / 2);
    }

    public abstract void Disable(UIElement? fullElement);

    public void SetYPos(float yPos) => Node.LocalPosition = new Vector2(0, yPos);

    /// <summary>Makes the row's press do something, but not once the popup is leaving.</summary>
    protected static Action WhileOpen(Action press) => () =>
    {
        if (UIKitManager.InPopup) press();
    };

    protected static void Acknowledge(SoundGroup sound)
    {
        sound.PlayRandom();
        Haptics.PlayHaptic(HapticType.Light);
    }

    private protected abstract float Fill(UIElement row, bool reanimate);

    /// <summary>What the row is made of.</summary>
    protected abstract IEnumerable<ISceneElement> Build();

    protected void PuffIn()
    {
        Body.Scale = 0;
        Puffer.PuffIn();
    }

    protected override void OnCreate() => Node.Add(Body.With(Build()));
}

/// <summary>A pooled row for one kind of payload.</summary>
public abstract class UIElementDisplay<T> : UIElementDisplay where T : UIElementBase
{
    public sealed override void Disable(UIElement? fullElement)
    {
        if (fullElement?.Payload is T payload) Disable(payload);
    }

    /// <returns>The row's height.</returns>
    protected abstract float Enable(T d, bool reanimate);

    protected virtual void Disable(T d) { }

    private protected sealed override float Fill(UIElement row, bool reanimate) => Enable((T)row.Payload, reanimate);
}
