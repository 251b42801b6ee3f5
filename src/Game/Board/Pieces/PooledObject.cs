namespace Vantoria.Game;

/// <summary>A piece with art of its own, lent by the <see cref="GridObjectPool"/>. It puffs in and out.</summary>
public abstract class PooledObject : GridObject
{
    /// <summary>An obstacle cracks this long before the hit that it waits for.</summary>
    protected const float Anticipation = 0.05f;

    private const float LandingTime = 0.2f;

    public required Puffer Puffer { get; init; }

    public bool IsPooled => !Node.Active;

    public override void Appear() => Puffer.PuffIn();

    public override IEnumerator<Wait> Disappear(float delay)
    {
        yield return Wait.Seconds(delay);
        yield return Puffer.PuffOut();
    }

    /// <summary>Squashes and springs back.</summary>
    public void Jolt() => StartRoutine(Squash());

    private IEnumerator<Wait> Squash()
    {
        for (float t = 0; t < 1; t += Time.Share(LandingTime))
        {
            float squash = BoardMotion.Squash.Evaluate(t);
            Node.LocalScale = new Vector2(1 + squash, 1 - squash);
            yield return Wait.Frame;
        }
        Node.Scale = 1;
    }
}
