namespace HUX.Popups;

/// <summary>Takes a card out of sight while a popup lies over it, so that no second title peeks out, and pops it back after.</summary>
public sealed class StepAside(Func<bool> isCovered) : Component, IPerFrame
{
    private const float ReturnSeconds = 0.25f;

    private float _presence = 1;

    public void OnFrame() => Pose(isCovered() ? 0 : Math.Min(1, _presence + Time.RealDelta / ReturnSeconds));

    // The terms notice opens with the focus, after the frame's callbacks have run.
    protected override void OnFocus(bool hasFocus)
    {
        if (isCovered()) Pose(0);
    }

    private void Pose(float presence)
    {
        if (presence == _presence) return;
        _presence = presence;
        Node.Scale = Curve.Overshoot.Evaluate(presence);
    }
}
