/*
 * Polls the notice queue each frame and runs one routine at a time, which sizes the card, puffs it
 * in, waits and puffs it out.
 */
using HUX.EngineHelpers.Sound;

namespace Vantoria.Game;

/// <summary>Shows <see cref="App.Notices"/> one after the other, long enough to be read, without stopping play.</summary>
public sealed class NoticeBoard : Component, IPerFrame
{
    private const float BaseSeconds = 2, SecondsPerCharacter = 0.05f;

    private static readonly Vector2 Margin = new(0.9f, 0.75f);

    private readonly SoundGroup _sound = SoundGroup.Load("notice");
    private Routine? _showing;

    public required TextRenderer Textbox { get; init; }

    public required SpriteRenderer Card { get; init; }

    public required Puffer Puffer { get; init; }

    public void OnFrame()
    {
        // A notice leaves the queue only once the last routine has ended, so later ones wait their
        // turn.
        if (_showing is not { IsRunning: true } && App.Notices.TryDequeue(out string? notice)) _showing = StartRoutine(Show(notice));
    }

    private IEnumerator<Wait> Show(string notice)
    {
        Textbox.Text = notice;
        // The text must be set first, because the card is measured from it.
        Card.Size = Textbox.RenderedSize + Margin;
        Puffer.Node.LocalPosition = new Vector2(0, -Card.Size.Y / 2);
        _sound.PlayRandom();
        yield return Puffer.PuffIn();
        // A notice of 40 characters stays for 2 + 0.05 × 40 = 4 seconds.
        yield return Wait.Seconds(BaseSeconds + SecondsPerCharacter * notice.Length);
        yield return Puffer.PuffOut();
    }
}
