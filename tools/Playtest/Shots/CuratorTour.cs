/*
 * Presses Play once and poses the curator in that one running game, first by setting each emotion
 * at full strength, then by starting his animations directly. The local Strip gives the animations
 * a common timing: a pause, the start, then pictures at even steps.
 */
using Vantoria.Game;
using static Vantoria.Game.CuratorEyeManager;

namespace Vantoria.Playtest;

/// <summary>Every face that the curator pulls, and a few frames of each of his animations.</summary>
internal sealed class CuratorTour : Tour
{
    protected override void Play()
    {
        var game = Start();
        game.Press("Play", settle: 4);
        foreach (var emotion in Enum.GetValues<Emotion>())
        {
            Main.SetEmotion(emotion, 1);
            game.Run(0.6f);
            Snap($"curator-{emotion.ToString().ToLowerInvariant()}");
        }
        // Keeps the last face of the loop from showing through in the strips.
        Main.ClearEmotions();

        var curator = Scene.Get<CuratorManager>();
        foreach (string state in (string[])[CuratorAnimations.LookAround, CuratorAnimations.LookAround2, CuratorAnimations.LookAround3])
            Strip(state.ToLowerInvariant(), () => curator.Animator.Play(state), frames: 2, every: 0.65f);
        Strip("explosion", CuratorManager.PlayExplosionAnimation, frames: 6, every: 0.17f);
        Strip("shake", () => CuratorShaking.Shake(0.6f), frames: 2, every: 0.1f);
        Strip("talk", CuratorVoiceManager.Main.PlayLevelSound, frames: 2, every: 0.1f);
        // With no settling time the strip catches the start of the change. The second press of the
        // same button undoes the first, so the order matters.
        Strip("mute", () => game.Press("Voice", settle: 0), frames: 3, every: 0.2f);
        Strip("unmute", () => game.Press("Voice", settle: 0), frames: 3, every: 0.2f);

        void Strip(string name, Action begin, int frames, float every)
        {
            game.Run(2.5f);
            begin();
            for (int frame = 1; frame <= frames; frame++)
            {
                // Time passes before the picture, so frame n of the explosion shows n * 0.17
                // seconds after its start.
                game.Run(every);
                Snap($"curator-{name}-{frame}");
            }
        }
    }
}
