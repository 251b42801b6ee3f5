/*
 * Plays a BlastStyle on a set of circles through one restartable routine. Explode first moves the
 * node to the cell, then the routine waits, sets off sound, particles and camera shake once, and
 * resizes the circles on every frame until it hides them. Style gives the numbers and Circles the
 * shapes, matched by index from the outside in.
 */
namespace Vantoria.Game;

/// <summary>A blast of circles that swell and collapse one inside the other.</summary>
public sealed class ExplosiveDisplayer : BoardEffect
{
    public required BlastStyle Style { get; init; }

    /// <summary>The outermost first.</summary>
    public required IReadOnlyList<OutlinedCircle> Circles { get; init; }

    public ParticleSystem? Particles { get; init; }

    public void Explode(Int2 position, float delay)
    {
        PlaceAt(position);
        Restart(Blast(delay));
    }

    /// <summary>
    /// A delay of 0 still waits for the lead-in that AfterDelay adds.
    /// </summary>
    public void ExplodeAtCurrentPosition() => Restart(Blast(0));

    private IEnumerator<Wait> Blast(float delay)
    {
        // A restart cuts the earlier run off before its own final hide, so its circles may still
        // be showing.
        HideCircles();
        yield return AfterDelay(delay);

        if (Style.PlaySound) Match3SoundManager.PlayExplodeSound();
        Particles?.Play();
        CameraMatchShaker.ShakeLarge();
        for (float t = 0; t < 1; t += Time.Share(Style.Duration / GridExtensions.Tempo))
        {
            for (int i = 0; i < Circles.Count; i++)
            {
                // With an offset of 0.04 and no slowdown, layer 2 stands at 0.42 when t is 0.5.
                // The time is negative until a layer's turn comes, and the circle stays hidden
                // until then.
                float layerTime = (t - Style.TimeOffsetPerLayer * i) * (1 - Maths.Clamp01(Style.TimeMultPerLayer * i));
                Circles[i].SetSize((Style.MaxSize - Style.TargetSizeDifferencePerLayer * i) * Style.DisplayCurve.Evaluate(layerTime));
                if (layerTime >= 0) Circles[i].SetActive(true);
            }
            yield return Wait.Frame;
        }
        HideCircles();
    }

    private void HideCircles()
    {
        foreach (var circle in Circles) circle.SetActive(false);
    }
}
