namespace DV.UIKit;

/// <summary>Draws one row of a popup.</summary>
public interface IUIDisplayRenderer
{
    /// <param name="sizeUsed">The row's height.</param>
    void Enable(UIElement fullElement, bool reanimate, out float sizeUsed);

    /// <summary>Starts the row's exit. A custom renderer is instead called without a row, when everything is switched off.</summary>
    void Disable(UIElement? fullElement);

    /// <summary>Places the row's top edge, at or below the panel's.</summary>
    void SetYPos(float yPos);
}
