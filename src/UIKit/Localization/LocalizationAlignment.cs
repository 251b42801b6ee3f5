namespace HUX.HUXLocalization;

/// <summary>Where a text stands in its box in a language that runs from the left.</summary>
public enum LocalizationAlignment { TopLeft, TopCenter, TopRight, Left, Center, Right, BottomLeft, BottomCenter, BottomRight }
