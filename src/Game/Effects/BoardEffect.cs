namespace Vantoria.Game;

/// <summary>A pooled effect that plays at a cell. A new request cuts the running one short.</summary>
public abstract class BoardEffect : Component
{
    /// <summary>Added to every delay, so that the swap that fired the effect is seen to arrive first.</summary>
    protected const float LeadIn = 0.1f;

    private Routine? _explosionRoutine;

    protected static Wait AfterDelay(float delay) => Wait.Seconds((delay + LeadIn) / GridExtensions.Tempo);

    protected void PlaceAt(Int2 cell) => Node.LocalPosition = GridExtensions.GetLocalGridPosition(cell);

    protected void Restart(IEnumerator<Wait> steps) => RestartRoutine(ref _explosionRoutine, steps);
}
