namespace DV.UIKit;

/// <summary>A line between two groups of rows, drawn as a custom row.</summary>
public sealed class UID_Divider : Component, IUIDisplayRenderer
{
    public required SpriteRenderer Line { get; init; }

    public void Enable(UIElement fullElement, bool reanimate, out float sizeUsed) => (Node.Active, sizeUsed) = (true, Line.Size.Y);

    public void Disable(UIElement? fullElement) => Node.Active = false;

    public void SetYPos(float yPos) => Node.LocalPosition = new Vector2(0, yPos - Line.Size.Y / 2);
}
