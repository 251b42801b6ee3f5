namespace Vantoria.Engine;

/// <summary>Covers the whole window, however wide, with its colour or its material's gradient.</summary>
public sealed class Backdrop : Renderer
{
    protected internal override bool IsBlank => Color.A <= 0;

    protected internal override void Draw(Painter painter) => painter.Window(TopColor, BottomColor);
}
