using static DV.UIKit.UIElement;

namespace DV.UIKit;

/// <summary>Hands a popup's rows to pooled renderers, stacks them on the panel and fits that to the safe area.</summary>
public sealed class UIKitPopupDisplay : Component, IPerFrame
{
    /// <summary>The scale from which the panel puffs in.</summary>
    private const float EntranceScale = 0.55f;

    private static readonly IReadOnlyDictionary<UIElementType, (string Things, string Array)> PoolNames =
        new Dictionary<UIElementType, (string, string)>
        {
            [UIElementType.Title] = ("Titles", "titles"),
            [UIElementType.Description] = ("Descriptions", "descriptions"),
            [UIElementType.Button] = ("Buttons", "buttons"),
            [UIElementType.Toggle] = ("Toggles", "toggles"),
            [UIElementType.InputField] = ("InputFields", "inputFields"),
            [UIElementType.Checkbox] = ("Checkboxes", "checkboxes"),
            [UIElementType.OtherGame] = ("OtherGame renderers", "otherGames"),
            [UIElementType.Image] = ("Image renderers", "images"),
        };

    private readonly List<IUIDisplayRenderer> _customRenderers = [];
    private readonly List<(UIElementDisplay Renderer, UIElement Row)> _inUse = [];
    private Routine? _activeRoutine;
    private Rect _fittedTo;

    public required UIKitPopupDisplaySettings DisplaySettings { get; init; }

    /// <summary>The shade, which also keeps the pointer from what lies behind it.</summary>
    public required UIKitFader FadePanel { get; init; }

    /// <summary>The panel. Its origin is the middle of its top edge.</summary>
    public required Node Holder { get; init; }

    public required SpriteRenderer HolderImage { get; init; }

    public required UIKitPuffer HolderPuffer { get; init; }

    /// <summary>What counts as inside the panel.</summary>
    public required PointerTarget HolderArea { get; init; }

    public required IReadOnlyDictionary<UIElementType, UIElementDisplay[]> Pools { get; init; }

    public IReadOnlyList<Node> CustomRendererObjects { get; init; } = [];

    /// <summary>In popup units.</summary>
    public Vector2 PanelSize { get; private set; }

    public void DisplayPopup(UIKitPopup p, bool reanimate)
    {
        _activeRoutine?.Stop();
        HidePopupImmediate();
        FadePanel.Node.Active = HolderImage.Node.Active = true;
        BlockPointer(true);

        float y = -DisplaySettings.TopPadding;
        foreach (var row in p.UIElements)
            if (Place(row, y, reanimate) is { } size) y -= size + DisplaySettings.GeneralPadding;
        Frame(new Vector2(DisplaySettings.Width, DisplaySettings.BottomPadding - y), p.UIElements is [{ Payload: UIE_Title }, _, ..]);

        if (reanimate)
        {
            HolderPuffer.Node.Scale = EntranceScale;
            HolderPuffer.PuffFull();
        }
        FadePanel.FadeIn();
    }

    public void HidePopup(bool immediate)
    {
        _activeRoutine?.Stop();
        HolderPuffer.StopPuffing();
        BlockPointer(false);
        if (immediate) SwitchOff();
        else _activeRoutine = StartRoutine(Hide());
    }

    public void HidePopupImmediate()
    {
        HolderImage.Node.Active = false;
        ResetElements();
        foreach (var renderer in _customRenderers) renderer.Disable(null);
        FadePanel.FadeOut();
    }

    /// <summary>Switches off every pooled renderer, which frees it for another row.</summary>
    public void ResetElements()
    {
        foreach (var (renderer, _) in _inUse) renderer.Node.Active = false;
        _inUse.Clear();
    }

    public void OnFrame()
    {
        if (HolderImage.Node.Active && _fittedTo != Screen.SafeArea) Fit();
    }

    protected override void OnCreate()
    {
        foreach (var node in CustomRendererObjects)
        {
            if (node.Get<IUIDisplayRenderer>() is { } renderer) _customRenderers.Add(renderer);
            else Log.Error($"Custom renderer {node.Name} does not have a component that implements IUIDisplayRenderer!");
        }
    }

    /// <summary>The height of the row, unless it is left out.</summary>
    private float? Place(UIElement row, float y, bool reanimate)
    {
        if (row.Payload is UIE_Padding padding) return padding.Padding;
        var renderer = row.Payload is UIE_CustomElement custom ? GetCustom(custom.RendererIndex) : GetElement(row);
        if (renderer is null) return null;

        renderer.Enable(row, reanimate, out float size);
        renderer.SetYPos(y);
        return size;
    }

    private IUIDisplayRenderer? GetCustom(int index)
    {
        var renderer = _customRenderers.ElementAtOrDefault(index);
        if (renderer is null) Log.Error($"UIKitPopupDisplay has no custom renderer {index}.");
        return renderer;
    }

    private UIElementDisplay? GetElement(UIElement row)
    {
        var pool = Pools[row.ElementType];
        if (!pool[0].CanShow(row)) return null;
        if ((row.Payload is UIE_Localization ? pool[0] : Array.Find(pool, free => !free.Node.Active)) is not { } renderer)
        {
            var (things, array) = PoolNames[row.ElementType];
            Log.Error($"Not enough {things} in UIKitPopupDisplay! Add another prefab to the '{array}' array.");
            return null;
        }
        renderer.Node.Active = true;
        _inUse.Add((renderer, row));
        return renderer;
    }

    private void Frame(Vector2 size, bool underTitle)
    {
        PanelSize = size;
        float top = underTitle ? DisplaySettings.TitleOverhang : 0;
        HolderImage.Sprite = DisplaySettings.BgSprites[DVPaletteManager.IsDarkMode ? 1 : 0];
        HolderImage.Size = size - new Vector2(0, top);
        HolderImage.Node.LocalPosition = new Vector2(0, -(size.Y + top) / 2);
        (HolderArea.Size, HolderArea.Offset) = (size, new Vector2(0, top / 2));
        Fit();
    }

    private void Fit()
    {
        _fittedTo = Screen.SafeArea;
        var scales = _fittedTo.Size * new Vector2(1 - DisplaySettings.SideMargins, 1 - DisplaySettings.TopBottomMargins) / PanelSize;
        Holder.Scale = Math.Min(scales.X, scales.Y);
        Holder.LocalPosition = new Vector2(0, Holder.Scale * PanelSize.Y / 2);
        HolderPuffer.Node.LocalPosition = Screen.ToCanvas(_fittedTo.Center);
    }

    private void BlockPointer(bool blocks) => FadePanel.Node.Get<PointerTarget>()?.Enabled = blocks;

    private IEnumerator<Wait> Hide()
    {
        FadePanel.FadeOut();
        foreach (var (renderer, row) in _inUse) renderer.Disable(row);

        float start = HolderPuffer.Node.Scale;
        for (float t = 0; t < 1;)
        {
            t += Time.Share(DisplaySettings.FadeOutTime);
            HolderPuffer.Node.Scale = start * (1 - DisplaySettings.FadeOutCurve.Clamped(t));
            yield return Wait.Frame;
        }
        SwitchOff();
    }

    private void SwitchOff()
    {
        HolderPuffer.Node.Scale = 1;
        HidePopupImmediate();
        FadePanel.Node.Active = false;
    }
}
