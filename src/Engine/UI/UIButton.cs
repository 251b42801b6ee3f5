namespace Vantoria.Engine;

/// <summary>A pointer target that shows its state by tinting a graphic and by sinking a node.</summary>
public sealed class UIButton : PointerTarget, IPerFrame
{
    private const float PressedScale = 0.95f;

    private readonly Material _material = new(Color.White);
    private (Color Tint, float Scale) _from, _to, _now;
    private float _progress = 1;

    public Renderer? Graphic { get; init; }

    /// <summary>Shrinks a little while the button is held. A child, so that the button's own rectangle keeps its size.</summary>
    public Node? Face { get; init; }

    public ButtonColors Colors { get; set; } = new();

    /// <summary>A button that is not interactable still blocks the pointer.</summary>
    public bool Interactable { get; set; } = true;

    public Action? Click { get; set; }

    private (Color Tint, float Scale) Wanted
    {
        get
        {
            bool down = Interactable && IsPressed && IsHovered;
            var tint = !Interactable ? Colors.Disabled : down ? Colors.Pressed : IsHovered ? Colors.Highlighted : Colors.Normal;
            var scaled = Vector4.Min(new Vector4(tint.R, tint.G, tint.B, tint.A) * Colors.Multiplier, Vector4.One);
            return (new Color(scaled.X, scaled.Y, scaled.Z, scaled.W), down ? PressedScale : 1);
        }
    }

    public void OnFrame()
    {
        if (Wanted is var wanted && wanted != _to) (_from, _to, _progress) = (_now, wanted, 0);
        if (_progress >= 1) return;
        _progress = Math.Min(1, _progress + Time.RealDelta / Math.Max(Colors.FadeDuration, 1e-4f));
        Show((Color.Lerp(_from.Tint, _to.Tint, _progress), float.Lerp(_from.Scale, _to.Scale, _progress)));
    }

    protected internal override void OnClick()
    {
        if (!Interactable) return;
        base.OnClick();
        Click?.Invoke();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Graphic?.Material = _material;
        _progress = 1;
        Show(_to = Wanted);
    }

    private void Show((Color Tint, float Scale) look)
    {
        _now = look;
        _material.SetColor("color", look.Tint);
        Face?.Scale = look.Scale;
    }
}
