/*
 * Shows the win flourish as one routine that the caller can wait on. DisplayLevelComplete starts
 * the particles and picks the words, then the routine puffs the rosette in, turns its layers in
 * list order, holds the result and puffs it out. The order of NextTransforms therefore decides
 * which layer leads.
 */
using HUX.Helpers;

namespace Vantoria.Game;

/// <summary>The flourish of a won level: confetti, and a word of praise on a rosette whose layers turn one after another.</summary>
public sealed class LevelCompleteAnimation : Component, IPerFrame
{
    private const float RotationAmount = 180;
    private const float RotationDuration = 0.8f;
    private const float DelayOffset = 0.08f;
    private const float Hold = 2;

    public required Puffer GlobalPuffer { get; init; }

    public required IReadOnlyList<Node> NextTransforms { get; init; }

    public required ParticleSystem Particles { get; init; }

    public required IReadOnlyList<string> AffirmationOptions { get; init; }

    public required TextRenderer Affirmation { get; init; }

    public int TransformCount => NextTransforms.Count;

    public Routine DisplayLevelComplete()
    {
        Particles.Play();
        Affirmation.Text = Rng.Game.Pick(AffirmationOptions);
        // The routine ends just after PuffOut is called, so waiting on it covers the turning and
        // the 2 second hold.
        return StartRoutine(AnimateLevelComplete());
    }

    public void OnFrame()
    {
        if (HUXDebug.IsDevKeyDown(Key.I)) DisplayLevelComplete();
    }

    private IEnumerator<Wait> AnimateLevelComplete()
    {
        GlobalPuffer.PuffIn();
        // The run before left the layers at 180 degrees, so without this they would begin where
        // they should finish.
        foreach (var part in NextTransforms) part.LocalRotation = 0;

        float end = DelayOffset * (TransformCount - 1) / RotationDuration + 1;
        for (float t = 0; t < end; t += Time.Share(RotationDuration))
        {
            // Start times rise with the index, so the first layer that is not yet due ends the
            // loop: none after it can be due either.
            for (int i = 0; i < TransformCount && t >= DelayOffset * i; i++)
                NextTransforms[i].LocalRotation = Curve.EaseOut.Evaluate((t - DelayOffset * i) / RotationDuration) * RotationAmount;
            yield return Wait.Frame;
        }

        // The last frame need not fall exactly on the end of the turn, so each layer is set to its
        // final angle here.
        foreach (var part in NextTransforms) part.LocalRotation = RotationAmount;
        yield return Wait.Seconds(Hold);
        GlobalPuffer.PuffOut();
    }
}
