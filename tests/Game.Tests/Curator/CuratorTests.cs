/*
 * Tests the curator's eyes, voice and mustache. The eyes work through queued emotions and blink
 * when idle, and a spoken line moves the mustache and changes the face. The tests step the game
 * frame by frame and compare the current emotion, the sprite shown and the list of sounds. Eyes
 * and Speech are looked up through Main at each use, so they can be read again after a relaunch.
 */
using HUX.EngineHelpers.Sound;
using static Vantoria.Game.CuratorEyeManager;

namespace Vantoria.Game.Tests;

public class CuratorTests
{
    private static readonly CuratorLines Lines = CuratorLines.Load();

    private static CuratorEyeManager Eyes => CuratorEyeManager.Main;

    private static CuratorVoiceManager Speech => CuratorVoiceManager.Main;

    private static float Mustache => Scene.Get<CuratorManager>().MustacheTransform.LocalPosition.Y;

    /// <summary>
    /// Happy shows first. Angry and Nervous are added with the same last argument, and Nervous,
    /// added later, comes before Angry.
    /// </summary>
    [Fact]
    public void The_highest_priority_shows_then_the_latest_and_each_plays_out_before_the_next()
    {
        using var game = TestGame.Start();
        Eyes.AddEmotion(Emotion.Angry, 3, 4);
        Eyes.SetEmotion(Emotion.Happy, 1);
        Eyes.AddEmotion(Emotion.Nervous, 2, 4);

        // A new emotion does not cut in at once: the first frame still counts as Idle.
        game.Step();
        Assert.Equal(Emotion.Idle, Eyes.CurrentEmotion);
        game.Run(0.5f);
        Assert.Equal(Emotion.Happy, Eyes.CurrentEmotion);

        game.RunUntil(() => Eyes.CurrentEmotion == Emotion.Nervous, limit: 0.6f);
        List<Sprite> shown = [];
        for (int frame = 0; frame < 30; frame++, game.Step()) shown.Add(Eyes.Eyes.Sprite!);
        // CurrentEmotion already says Nervous while the eyes still play Happy's way out. Dropping
        // repeats from the thirty frames must leave that way out and then Nervous's way in, in
        // order and with no picture missing.
        Assert.Equal([.. Eyes.Emotions[Emotion.Happy].OutMovement.Frames, .. Eyes.Emotions[Emotion.Nervous].InMovement.Frames],
            shown.Distinct());

        game.Run(1);
        Assert.Equal(Emotion.Angry, Eyes.CurrentEmotion);
        Eyes.ClearEmotions();
        game.Step();
        Assert.Equal(Emotion.Idle, Eyes.CurrentEmotion);
        game.RunUntil(() => Eyes.CurrentEmotion == Emotion.Blink1);
    }

    /// <summary>
    /// The pictures are a, b, b, c, c. From 1.2, within the first b, the next change is to c at
    /// frame 3, which is 1.8 frame times away. From frame 3 on only c is left, so the wait is
    /// infinite, even past the end.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1.2f, 3)]
    [InlineData(2.5f, 3)]
    [InlineData(3, float.PositiveInfinity)]
    [InlineData(9, float.PositiveInfinity)]
    public void The_next_picture_is_the_next_that_differs_and_none_follows_the_last(float frame, float nextFrame)
    {
        Sprite Picture(string name) => new(name, Vector2.One, _ => { });
        var (a, b, c) = (Picture("a"), Picture("b"), Picture("c"));
        var movement = new AnimationGroup([a, b, b, c, c]);
        float frameTime = movement.Duration / movement.Frames.Count;
        Assert.Equal((nextFrame - frame) * frameTime, movement.SecondsToNextFrame(frame * frameTime), tolerance: 1e-5);
    }

    [Fact]
    public void A_board_at_rest_wakes_for_the_next_blink()
    {
        // Hints are off, so the wait below is for the blink alone.
        using var game = TestGame.WithBoard("y r b y\nr g r r", prepare: game => game.Preferences.SetInt("PK-HintsEnabled", 0));
        game.RunUntil(() => Eyes.CurrentEmotion == Emotion.Idle && Eyes.SecondsToChange > 1);
        float due = Eyes.SecondsToChange, start = Time.RealElapsed;

        // Besides the longest rests, the usage timer wakes the game once a second.
        Assert.InRange(game.Rest(due + 1, until: () => Eyes.CurrentEmotion is Emotion.Blink1 or Emotion.Blink2),
            2, due * (1 / GameLoop.LongestRest + 1) + 5);
        // The blink may not come early, and may come at most two and a half frames late.
        Assert.InRange(Time.RealElapsed - start, due, due + 2.5f * HeadlessHost.FrameTime);
    }

    [Fact]
    public void Each_blink_counted_as_due_shows_by_the_next_frame()
    {
        using var game = TestGame.WithBoard("y r b y\nr g r r", prepare: game => game.Preferences.SetInt("PK-HintsEnabled", 0));
        // Blinks may have fallen due before the loop begins, so the count at this point is the
        // base for the comparisons.
        var (counted, shown, wasBlinking, lateFrames) = (Eyes.BlinksDue, 0, false, 0);
        for (int frame = 0; frame < 60 / HeadlessHost.FrameTime; frame++)
        {
            game.Step();
            bool isBlinking = Eyes.CurrentEmotion is Emotion.Blink1 or Emotion.Blink2;
            // A blink lasts several frames and counts only on the frame where it begins.
            if (isBlinking && !wasBlinking) shown++;
            wasBlinking = isBlinking;
            lateFrames = Eyes.BlinksDue - counted > shown ? lateFrames + 1 : 0;
            // Below 0, a blink would have shown without being due; above 1, one would have been
            // skipped. The next check lets a due blink wait for a single frame only.
            Assert.InRange(Eyes.BlinksDue - counted - shown, 0, 1);
            Assert.InRange(lateFrames, 0, 1);
        }
        // Sixty seconds must bring 10 to 25 blinks, which fits pauses between 2.5 and 6 seconds.
        Assert.InRange(shown, 60 / 6, 60 / 2.5f + 1);
    }

    [Fact]
    public void Play_brings_the_levels_line_which_moves_the_mustache_and_a_retry_brings_another()
    {
        using var game = TestGame.Start();
        game.Press("Play");
        Assert.Contains(Lines.Levels[0], game.Sounds);

        game.RunUntil(() => Mustache > 0.08f && Eyes.CurrentEmotion == Emotion.Happy, limit: 1);
        game.Sounds.Clear();
        // The first line is still being spoken, so this request is dropped, neither played nor
        // kept for later.
        Speech.PlayLevelSound();
        Assert.Empty(game.Sounds);

        game.Run(4);
        Assert.Equal(0, Mustache);
        game.Sounds.Clear();
        Speech.PlayLevelSound();
        // The level's own line has been used, so a retry takes one from the general list.
        Assert.Contains(Assert.Single(game.Sounds), Lines.AnyLevel);
    }

    /// <summary>
    /// The mute must survive the game being killed. While muted, an ordinary line neither sounds
    /// nor changes the face, whereas a great match still makes him look happy, without a word.
    /// </summary>
    [Fact]
    public void The_voice_button_zips_him_up_for_good_and_only_a_great_match_still_cheers_him()
    {
        using var game = TestGame.Start();
        game.Press("Play");
        game.Press("Voice");
        Assert.Equal(("Voice muted", 0), (Speech.MutedTextAnimator.Textbox.Text, Mustache));
        game.Run(2);
        Assert.Equal("", Speech.MutedTextAnimator.Textbox.Text);

        game.Relaunch(killed: true);
        Assert.Equal(CuratorAnimations.ZipperClose, Speech.ZipperAnimator.State);
        Assert.Contains(Scene.Get<VoiceIcon>().Node.Descendants<SpriteRenderer>(), glyph => glyph.Sprite == Art.Get("ui/speaker-off"));
        game.Sounds.Clear();
        Speech.PlayVoiceLine(Voice.Say("Hello!"));
        game.Run(0.3f);
        Assert.Equal(Emotion.Idle, Eyes.CurrentEmotion);

        game.Run(1);
        Speech.PlayGreatMatch();
        game.Run(0.3f);
        Assert.Equal(Emotion.Happy, Eyes.CurrentEmotion);
        // Spoken lines appear in Sounds as their words, so Hello! would be found here had it been
        // said.
        Assert.DoesNotContain(game.Sounds, sound => sound.EndsWith('!'));
    }

    /// <summary>
    /// Five matches, three seconds apart, bring only two praises, so most requests pass in silence.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void Great_matches_are_praised_sparingly_and_never_with_sound_off(bool soundOn, int praises)
    {
        using var game = TestGame.Start();
        SoundManager.SetSoundEnabled(soundOn);
        for (int match = 0; match < 5; match++, game.Run(3)) Speech.PlayGreatMatch();
        Assert.Equal(praises, game.Sounds.Count(Lines.GreatMatches.Contains));
    }

    [Theory]
    [InlineData("vo01", "Welcome, welcome!")]
    [InlineData("vo03", null)]
    [InlineData("cm01", null)]
    public void Test_codes_change_the_welcome(string code, string? welcome)
    {
        using var game = TestGame.Start(game => game.Options = new() { TestCodes = [code] });
        // Whatever was played during the start is removed, so the list holds the welcome alone.
        // SingleOrDefault gives null for silence and throws if more than one sound was played.
        game.Sounds.Clear();
        Speech.PlayLevelSound();
        Assert.Equal(welcome, game.Sounds.SingleOrDefault());
    }
}
