namespace DV.UIKit;

/// <summary>Closes the popup when a press both begins and ends outside its panel.</summary>
public sealed class UIKitPopupClose : Component, IPerFrame
{
    private bool _willClose;

    /// <summary>Only a press on the shade counts, and none on something that covers it.</summary>
    public required PointerTarget Shade { get; init; }

    private bool IsOutside => Shade.IsHovered;

    public void OnFrame()
    {
        if (!UIKitManager.InPopup)
        {
            _willClose = false;
        }
        else if (UIKitInputManager.GetDown)
        {
            _willClose = IsOutside;
        }
        else if (UIKitInputManager.GetUp)
        {
            if (_willClose && IsOutside) UIKitManager.TryOrganicClose();
            _willClose = false;
        }
    }
}
