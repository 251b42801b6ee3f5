namespace HUX.EngineHelpers.AspectRatio;

/// <summary>Sizes pieces by priority out of the height that is left, and stacks them from one edge of the safe area.</summary>
public sealed class AspectRatioUICreator : AspectRatioChanger
{
    public AspectRatioUICreator() => LateUpdate = true;

    /// <summary>From the bottom of the stack to its top.</summary>
    public required AspectRatioUIComponentSettings[] Hierarchy { get; init; }

    /// <summary>Offers the pieces the safe area's height rather than the screen's.</summary>
    public bool FactorSafeArea { get; init; }

    public bool SetPositionsFromBottom { get; init; }

    private AspectRatioUIComponentSettings[] ByPriority => field ??= [.. Hierarchy.OrderByDescending(piece => piece.Priority)];

    public override void UpdateAspectRatio(bool isTablet)
    {
        UpdateSizes();
        UpdatePositions();
    }

    private void UpdateSizes()
    {
        float available = FactorSafeArea ? Screen.SafeArea.Size.Y / Screen.Size.Y : 1;
        foreach (var piece in ByPriority) available -= piece.UpdateComponentSize(available);
    }

    private void UpdatePositions()
    {
        float y = Cam.ScreenToViewport(SetPositionsFromBottom ? Screen.SafeArea.Min : Screen.SafeArea.Max).Y;
        for (int i = 0; i < Hierarchy.Length; i++)
            y = UpdateComponent(Hierarchy[SetPositionsFromBottom ? i : ^(i + 1)], SetPositionsFromBottom, y);
    }

    /// <returns>Where the next piece begins.</returns>
    private static float UpdateComponent(AspectRatioUIComponentSettings component, bool bottomToTop, float currentViewportY)
    {
        float step = bottomToTop ? component.CurrentViewportSize : -component.CurrentViewportSize;
        component.SetComponentViewportPosition(currentViewportY + step / 2);
        return currentViewportY + step;
    }
}
