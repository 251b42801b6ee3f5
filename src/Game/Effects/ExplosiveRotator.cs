/*
 * Spins and scales a stack of nodes through one restartable routine. Explode places the effect at
 * the cell, and after the delay the routine shakes the camera and drives every layer from one
 * shared clock. Growth and rotation have separate offsets per layer, so the layers fan apart as
 * they turn, and all of them end at scale 0.
 */
namespace Vantoria.Game;

/// <summary>The spinning star at the cell where a line powerup goes off.</summary>
public sealed class ExplosiveRotator : BoardEffect
{
    private const float Duration = 0.7f;
    private const float ScaleOffsetPerLayer = 0.05f;
    private const float RotationOffsetPerLayer = 0.12f;
    private const float Turns = 0.3f;

    private static Curve ScaleCurve { get; } = Curve.Smooth((0, 0.2f), (0.2f, 1), (0.62f, 0.85f), (0.9f, 0));

    public required IReadOnlyList<Node> Layers { get; init; }

    public void Explode(Int2 position, float delay)
    {
        PlaceAt(position);
        Restart(Burst(delay));
    }

    private IEnumerator<Wait> Burst(float delay)
    {
        yield return AfterDelay(delay);
        CameraMatchShaker.ShakeMedium();
        for (float t = 0; t < 1; t += Time.Share(Duration / GridExtensions.Tempo))
        {
            for (int i = 0; i < Layers.Count; i++)
            {
                // Layer 2 begins to grow at t = 0.10 but to turn only at 0.24. Until its growth
                // begins it is left untouched.
                float grown = t - ScaleOffsetPerLayer * i, turned = t - RotationOffsetPerLayer * i;
                if (grown < 0) continue;
                Layers[i].Scale = ScaleCurve.Evaluate(grown);
                // A full turn of the curve gives 0.3 * 360 = 108 degrees.
                if (turned >= 0) Layers[i].LocalRotation = Curve.EaseOut.Evaluate(turned) * Turns * 360;
            }
            yield return Wait.Frame;
        }
        // Scale 0 is what hides the layers between bursts, as the nodes are not switched off.
        foreach (var layer in Layers) (layer.Scale, layer.LocalRotation) = (0, 0);
    }
}
