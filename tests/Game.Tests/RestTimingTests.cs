using DV.UIKit;
using HUX.Helpers;
using HUX.Popups;
using static Vantoria.Game.CuratorEyeManager;

namespace Vantoria.Game.Tests;

/// <summary>
/// A player left alone sees what stepping at 60 frames a second shows, to within a frame, though the window rests between
/// changes and steps each rest at once: every look is played twice from the same start, once frame by frame and once at
/// rest, and what is drawn is set side by side.
/// </summary>
public sealed class RestTimingTests
{
    private const float Frame = HeadlessHost.FrameTime;

    // A rest's step is run up to just short of its timer, and the part that fires it carries that and the oversleep.
    private const float Slack = Frame + 0.005f;

    // Frame by frame, a change is seen at the first frame after it falls due, so either end of a picture may be a frame off.
    private const float EitherEnd = 2 * Slack;

    private static CuratorEyeManager Eyes => CuratorEyeManager.Main;

    /// <summary>How a look is set going, what of it is drawn, and for how long it is watched.</summary>
    /// <param name="Between">
    /// What is drawn between its changes, for as long as independent timers leave it: those lose what a frame oversteps them
    /// by whenever they fire, so frame by frame their changes drift apart, and after a minute a gap between two of them
    /// may be several frames longer or shorter than at rest.
    /// </param>
    private sealed record Look(Func<TestGame> Start, Func<TestGame, object?> Shown, float Seconds, object? Between = null);

    private static readonly Dictionary<string, Look> Looks = new()
    {
        // He blinks and looks around of his own accord on a board without hints.
        ["blinks"] = new(() => Board(hints: false), _ => EyesShown(), 60, Between: "Idle 0"),

        // An emotion ends on time, through each of its exit frames.
        ["an emotion's end"] = new(() =>
        {
            var game = Board(hints: false);
            Eyes.AddEmotion(Emotion.Nervous, 2);
            return game;
        }, _ => EyesShown(), 3),

        // Each hint nudges the two gems of the best swap out of their cells and back.
        ["hint nudges"] = new(() => Board(hints: true), game => game.Board.GridSpaces.Count(IsNudged), 12, Between: 0),

        // A balloon drifts across the level, a tenth of the window at a time, and waits past its edge to bob out of reach.
        ["a balloon's flight"] = new(() =>
        {
            var game = TestGame.Start(game => game.PrepareForBalloons("rv00"));
            game.Press("Play");
            TestGame.SetMoves(24);
            return game;
        }, _ => TestGame.Balloons.Balloon.Active ? Tenths(Math.Min(Camera.Main.WorldToViewport(TestGame.Balloons.Balloon.Position).X, 1.1f)) : -1, 12),

        // A win fills the meter on the end panel, lights the star that it passes, and offers the way on.
        ["the meter's fill"] = new(() =>
        {
            var game = TestGame.Start(game => game.SetProgress(level: 5, meter: 700));
            game.StartWinningMove();
            return game;
        }, _ => (Tenths(TestGame.Meter.Slider.Shown), string.Concat(TestGame.Meter.Stars.Select(star => star.Unlocked.Active ? '*' : '-')),
            Puffed(TestGame.Meter.CloseButton)), 8),

        // The last tap on the machine drops the capsule, the prize comes out of it, and its details and the button follow.
        ["the capsule's reveal"] = new(() =>
        {
            var game = TestGame.Start(game => game.SetProgress(level: 5, meter: 999));
            game.WinLevel();
            game.Press("Claim Reward");
            game.Crank();
            return game;
        }, _ => (TestGame.Opening.Data.State, Puffed(TestGame.Opening.Prize.FullTile),
            string.Join(' ', TestGame.Opening.Prize.TileInfo.Select(Puffed)), Puffed(TestGame.Opening.CloseButton)), 6),

        // A crate left at the top of the arcade shakes the board twice, two seconds apart, and then the panel puffs in.
        ["the arcade's end"] = new(() =>
        {
            var game = TestGame.Start(game => game.Options = new LaunchOptions { TestCodes = ["gm01"] });
            game.Press("Play");
            game.Press("Settings");
            game.Press("Arcade Mode");
            var board = TestGame.Puzzle(string.Join('\n', ["1 g b y r g b y r", .. Enumerable.Repeat("b y r g b y r g b\nr g b y r g b y r", 4),
                "b y r g b y r g b", "r g b y r g b b r"]), variety: 4);
            Scene.Get<PuzzleCreator>().LoadPuzzle(board.GridData.Spaces);
            game.Drag((8, 0), Int2.Up);
            return game;
        }, game => (GameLoseManager.InGameLost, game.Board.GridSpaces.Any(IsNudged), Puffed(Scene.Get<ArcadeGameOverPanel>().Puffer)), 7),

        // The reward's countdown on a rewarded ad, and the button that takes its place.
        ["an ad's countdown"] = new(() =>
        {
            var game = TestGame.Start(game => game.PrepareForAds());
            game.LetAdsLoad();
            RewardedAd.Show(GachaOpenManager.OpenAgainRewardedAdID);
            return game;
        }, _ => Scene.Root.Descendants<TextRenderer>().FirstOrDefault(text => text.IsActiveAndEnabled
            && text.Text.StartsWith("Reward in", StringComparison.Ordinal))?.Text, 5),

        // The level card steps back once the popup over it has faded.
        ["a card's return"] = new(() =>
        {
            var game = TestGame.Start();
            game.Run(1);
            PopupManager.Main.ShowPopup(new Popup { Buttons = [new("OK", [])] });
            game.Run(0.5f);
            PopupManager.Main.HidePopup();
            return game;
        }, _ => (UIKitManager.InAnyPopup, string.Join(' ', Scene.Root.Descendants<StepAside>()
            .Where(aside => aside.IsActiveAndEnabled)
            .Select(aside => aside.Node.Scale == 0 ? "aside" : aside.Node.Scale < 1 ? "returning" : "back"))), 2),

        // A banner slides in under the game once it has loaded.
        ["a banner's slide"] = new(() => TestGame.Start(game => game.PrepareForAds()), _ => Tenths(Screen.FooterHeight / 50), 6,
            Between: 0),
    };

    public static TheoryData<string> LookNames => [.. Looks.Keys];

    [Theory]
    [MemberData(nameof(LookNames))]
    public void A_look_at_rest_is_drawn_as_at_60_frames_a_second(string name)
    {
        var look = Looks[name];
        var everyFrame = Watch(look, atRest: false);
        var atRest = Watch(look, atRest: true);

        Assert.True(everyFrame.Count > 2, $"Nothing to compare: {name} showed {everyFrame.Count} pictures.");
        Assert.True(everyFrame.Select(shown => shown.What).SequenceEqual(atRest.Select(shown => shown.What)),
            $"Frame by frame:\n{Describe(everyFrame)}\nAt rest:\n{Describe(atRest)}");

        // Each picture stays up as long, to within a frame at either end.
        foreach (var (expected, actual) in everyFrame.Zip(atRest).Where(pair => !Equals(pair.First.What, look.Between)))
        {
            Assert.True(Math.Abs(actual.Length - expected.Length) <= EitherEnd,
                $"{expected.What} from {actual.From:F3} s was drawn for {actual.Length:F3} s at rest, for {expected.Length:F3} s frame by frame.");
        }
    }

    [Fact]
    public void A_hint_that_falls_due_in_a_rest_slides_out_from_its_start()
    {
        var everyFrame = FirstReaches(atRest: false);
        var atRest = FirstReaches(atRest: true);

        // Frame by frame a nudge's first picture is a frame's share of the way out; a rest may not start it further along.
        Assert.InRange(everyFrame.Count, 4, 6);
        Assert.Equal(everyFrame.Count, atRest.Count);
        Assert.All(everyFrame.Zip(atRest), pair => Assert.InRange(pair.Second, 0, pair.First * Slack / Frame));

        static List<float> FirstReaches(bool atRest)
        {
            using var game = Board(hints: true);
            List<float> reaches = [];
            float was = 0;
            Play(game, atRest, 12, () =>
            {
                float reach = game.Board.GridSpaces.Max(space => space.HeldObject?.Node.LocalPosition.Length() ?? 0);
                if (was == 0 && reach > 0) reaches.Add(reach);
                was = reach;
            });
            return reaches;
        }
    }

    private static string Describe(List<(object? What, float From, float Length)> drawn) =>
        string.Join('\n', drawn.Select(shown => $"{shown.What} from {shown.From:F3} s for {shown.Length:F3} s"));

    /// <summary>The emotion whose movement the eyes' picture belongs to, and its place in it.</summary>
    private static string EyesShown()
    {
        var sprite = Eyes.Eyes.Sprite;
        foreach (var (emotion, eyes) in Eyes.Emotions)
        {
            int entry = eyes.InMovement.Frames.ToList().IndexOf(sprite!), exit = eyes.OutMovement.Frames.ToList().IndexOf(sprite!);
            if (entry >= 0) return $"{emotion} {entry}";
            if (exit >= 0) return $"{emotion} leaving {exit}";
        }
        return "unknown";
    }

    private static TestGame Board(bool hints) => TestGame.WithBoard("y r b y\nr g r r",
        prepare: game => game.Preferences.SetInt("PK-HintsEnabled", hints ? 1 : 0));

    /// <summary>A share of a way, in the tenths that a player can tell apart; the steps between differ with the frames.</summary>
    private static int Tenths(float share) => (int)MathF.Floor(share * 10);

    /// <summary>Whether a puffer's node is out of sight, on its way, or at its full size.</summary>
    private static string Puffed(Puffer puffer) =>
        puffer.Node.Scale == 0 ? "hidden" : puffer.Node.Scale < puffer.ActiveScale ? "puffing" : "puffed";

    private static bool IsNudged(GridSpace space) => space.HeldObject?.Node.LocalPosition is { } offset && offset != Vector2.Zero;

    /// <summary>What was drawn, from when and for how long, in the order it was drawn.</summary>
    private static List<(object? What, float From, float Length)> Watch(Look look, bool atRest)
    {
        using var game = look.Start();
        List<(object? What, float From, float Length)> drawn = [];
        Play(game, atRest, look.Seconds, () =>
        {
            var what = look.Shown(game);
            if (drawn is [.., var last] && Equals(last.What, what)) return;
            if (drawn is [.., var before]) drawn[^1] = before with { Length = Time.RealElapsed - before.From };
            drawn.Add((what, Time.RealElapsed, 0));
        });

        // The last picture is still up at the end, and so is cut short by the watch in both runs alike.
        if (drawn.Count > 0) drawn.RemoveAt(drawn.Count - 1);
        return drawn;
    }

    /// <summary>Plays on frame by frame or as the window rests, and looks at each picture before it is drawn.</summary>
    private static void Play(TestGame game, bool atRest, float seconds, Action look)
    {
        if (atRest)
        {
            game.Rest(seconds, until: () =>
            {
                look();
                return false;
            });
            return;
        }
        for (int frames = (int)MathF.Round(seconds / Frame); frames > 0; frames--)
        {
            look();
            game.Step();
        }
    }
}
