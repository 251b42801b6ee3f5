namespace Vantoria.Game;

/// <summary>
/// The beam of a line clear. It grows both ways until it meets the nearer end of the board, then only the other way.
/// </summary>
public sealed class Match4Animation : BoardEffect
{
    // The beam sets off with the swap, and stays until the pieces under it have broken.
    private const float LineDuration = 0.28f;
    private const float PostDelay = 0.16f;
    private const float LineDurationBack = 0.13f;
    private const float Height = 0.78f;

    public required SpriteRenderer LineBreaker { get; init; }

    public required ParticleSystem ParticlesLeft { get; init; }

    public required ParticleSystem ParticlesRight { get; init; }

    public void DisplayHorizontal(Int2 position, int tilesToLeft, int tilesToRight, float delay) =>
        Restart(Sweep(position, new Line(Vector2.UnitX, tilesToLeft, tilesToRight), delay, GridExtensions.Tempo));

    /// <summary>Slower than the horizontal one, so that the two arms of a cross are told apart.</summary>
    public void DisplayVertical(Int2 position, int tilesBelow, int tilesAbove, float delay) =>
        Restart(Sweep(position, new Line(Vector2.UnitY, tilesBelow, tilesAbove), delay, tempo: 1));

    private IEnumerator<Wait> Sweep(Int2 cell, Line line, float delay, float tempo)
    {
        yield return Wait.Seconds((delay + LeadIn) / tempo);

        Match3SoundManager.PlayMatch4Sound();
        PlaceAt(cell);
        LineBreaker.Node.LocalRotation = line.Axis == Vector2.UnitY ? 90 : 0;
        LineBreaker.Enabled = true;
        ParticlesLeft.Node.LocalPosition = ParticlesRight.Node.LocalPosition = Vector2.Zero;
        ParticlesLeft.Play();
        ParticlesRight.Play();
        for (float t = 0; t < 1; t += Time.Share(LineDuration / tempo))
        {
            Stretch(line, t);
            var reach = line.Axis * (LineBreaker.Size.X / 2);
            ParticlesLeft.Node.LocalPosition = LineBreaker.Node.LocalPosition - reach;
            ParticlesRight.Node.LocalPosition = LineBreaker.Node.LocalPosition + reach;
            yield return Wait.Frame;
        }

        Stretch(line, 1);
        ParticlesLeft.Stop();
        ParticlesRight.Stop();
        yield return Wait.Seconds(PostDelay);

        for (float t = 1; t > 0; t -= Time.Share(LineDurationBack))
        {
            Stretch(line, t);
            yield return Wait.Frame;
        }
        LineBreaker.Enabled = false;
    }

    private void Stretch(Line line, float time)
    {
        float length = (line.Back + line.Forward + 1) * Curve.EaseOut.Evaluate(time);
        float overhang = Math.Max(length / 2 - (Math.Min(line.Back, line.Forward) + 0.5f), 0);
        LineBreaker.Size = new Vector2(length, Height);
        LineBreaker.Node.LocalPosition = line.Axis * (line.Back < line.Forward ? overhang : -overhang);
    }

    private readonly record struct Line(Vector2 Axis, int Back, int Forward);
}
