using System.Globalization;

namespace Vantoria.Playtest;

/// <summary>One measured value, with the same measure of the bare window. It fails the run by exceeding its limit.</summary>
internal sealed record Figure(string Name, double Value, string Unit, double? Limit = null, double? Bare = null)
{
    public static Figure Ratio(string name, string unit, double times, Readings game, Readings bare, string reading) =>
        new(name, game.Median(reading), unit, times * bare.Median(reading), bare.Median(reading));
}

/// <summary>A scenario of tools/Bench, and how its readings are judged beside the bare window's.</summary>
/// <param name="Runs">The game and the bare window take turns, so that whatever else loads the machine hits both alike.</param>
/// <param name="BareAfter">Runs of the bare window that follow each of the game's, with arguments that its readings give.</param>
/// <param name="NewPlayers">Each run begins with no data, where otherwise the runs after the first are a returning player's.</param>
/// <param name="InWholeRun">Measured by a bench of every scenario, where otherwise only when asked for alone.</param>
internal sealed record Scenario(string Name, int Runs, Func<Readings, Readings, Figure[]> Judge,
    Func<Readings, IEnumerable<string[]>>? BareAfter = null, bool NewPlayers = false, bool InWholeRun = true)
{
    private const double OneFrame = 16.6, TwoFrames = 33;

    /// <summary>How much later than on a moving screen a press may be answered after a rest, between the medians, in ms.</summary>
    private const double RestLag = 2;

    /// <summary>The longest that a look at the pressed area may take, in ms, for the figure to be the game's.</summary>
    private const double LookLimit = 0.5;

    /// <summary>The fewest frames a second at which a moving screen is one that the game does not rest on.</summary>
    private const double MovingRate = 50;

    /// <summary>What a screen may cost, in % of a core, while its picture stands still.</summary>
    private const double StillLimit = 2;

    /// <summary>How much more than the bare window's one quad a change of the game's may cost, drawn in its few layers.</summary>
    private const double AboutTheArea = 1.5;

    /// <summary>Half the frame rate: the most that a small change is drawn at while the player is idle.</summary>
    private const double SmallChangeRate = 30;

    /// <summary>
    /// Screens on which something small moves. Each is set beside the bare window drawing only the same changes, and may cost
    /// what a still screen may and about what those changes cost the bare window (<see cref="AboutTheArea"/>). As the bare
    /// window draws as often as the game did, how often that was is judged on its own.
    /// </summary>
    private static readonly string[] Moving = ["first card", "card moving", "settings moving", "hand"];

    private static readonly Dictionary<string, string> Screens = new()
    {
        ["welcome"] = "the welcome popup, the curator moving",
        ["card"] = "a later level's card, the curator blinking but not looking about",
        ["card moving"] = "a later level's card, the curator moving",
        ["first card"] = "the first level card, its teaching hand at the edge, the curator moving",
        ["hand"] = "the teaching hand",
        ["settings"] = "the settings, the curator blinking but not looking about",
        ["settings moving"] = "the settings, the curator moving",
        ["board"] = "a board, hints off, between the curator's blinks",
        ["collection"] = "the collection",
    };

    public static IReadOnlyList<Scenario> All { get; } =
    [
        new("launch", Runs: 15, (game, bare) =>
        [
            Figure.Ratio("to the level card's first frame", "ms", 1.25, game, bare, "launch"),
            new("added by the services", 100 / (game.Median("launch") / game.Median("services") - 1), "%", 10),
            new("sending an event", game.Median("event"), "ms", 0.5),
            new("icons drawn but not shown", game.Worst("hidden icons"), "", 0),
        ]),
        new("sprites", Runs: 2, (game, bare) => [Figure.Ratio("frame of 830 sprites", "ms", 1.3, game, bare, "frame")]),
        new("blast", Runs: 2, (game, bare) =>
        [
            Figure.Ratio("median frame", "ms", 1.5, game, bare, "frame"),
            new("99th percentile", game.Percentile("frame", 99), "ms", OneFrame, bare.Percentile("frame", 99)),
        ]),
        new("levels", Runs: 1, (game, bare) =>
        [
            new("median frame", game.Median("frame"), "ms", Bare: bare.Median("frame")),
            WorstFrame("ten levels", "frame", game, bare),
            Figure.Ratio("peak memory, with the collection", "MB", 1.4, game, bare, "memory"),
        ]),
        new("rest", Runs: 1, (game, bare) =>
        [
            .. Stillness(game, bare),
            new("CPU drawing every frame", game.Median("drawing"), "%", Bare: bare.Median("drawing")),
            new("CPU while the player thinks", game.Median("thinking"), "%", game.Median("drawing") / 4, bare.Median("drawing")),
            new("CPU unfocused", game.Median("unfocused"), "%", 1),
        ]),
        new("popup", Runs: 1, (game, bare) =>
        [
            WorstFrame("opening", "opening", game, bare),
            WorstFrame("changing the theme", "theme", game, bare),
            WorstFrame("changing the language", "language", game, bare) with { Limit = null },
            .. Stillness(game, bare),
        ]),
        new("still", Runs: 3, (game, bare) =>
        [
            .. new[] { "welcome", "card", "board", "settings", "collection" }.Select(screen => Rest(screen, game, bare, StillLimit)),
            .. Moving.Select(screen => Moved(screen, game, bare)),
            .. Moving.Select(screen => new Figure($"frames a second on {Screens[screen]}",
                game.Median($"frames on {screen}") / MeasuredProgram.StillSeconds, "", Limit: SmallChangeRate)),
        ], BareAfter: game => Moving.Select(screen => AreaOf(screen, game)), NewPlayers: true),
        new("redraw", Runs: 1, (game, bare) =>
            [new("pixels shown that a whole redraw changes", game.Worst("differing pixels"), "", Limit: 0)]),
        new("collection", Runs: 1, (game, bare) =>
            [WorstFrame("opening", "opening", game, bare), WorstFrame("turning a page", "page turn", game, bare)]),
        new("press", Runs: 1, (game, bare) =>
        [
            .. Answers(game, "quick", "a quick click"),
            .. Answers(game, "held", "a 100 ms press"),
            new("frames a second on the moving screen", MovingFrames(game), ""),
            new("a look at the pressed area", game.Median("look"), "ms", LookLimit),
        ]),
        new("blinks", Runs: 1, (game, bare) => BlinkWatch.Judge(game), InWholeRun: false),
    ];

    /// <summary>How often the moving screen was drawn, which must be about every frame for it to stand beside a rest.</summary>
    private static double MovingFrames(Readings game)
    {
        double rate = game.Median("moving frames");
        return rate >= MovingRate ? rate
            : throw new InvalidOperationException($"The moving screen was drawn {rate:0} times a second, so the game rested on it.");
    }

    /// <summary>How soon a press is answered on the moving screen, and at rest, which may be only a little later.</summary>
    private static Figure[] Answers(Readings game, string reading, string press) =>
    [
        new($"{press} to changed pixels, on a moving screen", game.Median($"{reading} {PressMeter.Moving}"), "ms"),
        new($"{press} to changed pixels, after {PressMeter.AtRestSeconds:0} s at rest", game.Median($"{reading} rest"), "ms",
            game.Median($"{reading} {PressMeter.Moving}") + RestLag),
    ];

    /// <summary>What the game costs, measured from outside, while it shows a screen and waits.</summary>
    private static Figure Rest(string screen, Readings game, Readings bare, double limit) =>
        new($"CPU on {Screens[screen]}", game.Median(screen), "%", limit, bare.Median("bare"));

    /// <summary>
    /// What the game cost on a screen on which something small moves, in its median run, beside what the bare window's
    /// drawing of that same run's changes cost: how much moved differs from run to run.
    /// </summary>
    private static Figure Moved(string screen, Readings game, Readings bare)
    {
        int run = game.MedianRun(screen);
        double yardstick = bare.At(screen, run);
        return new($"CPU on {Screens[screen]}", game.At(screen, run), "%", StillLimit + AboutTheArea * yardstick, yardstick);
    }

    /// <summary>
    /// The bare window's arguments for drawing what a screen drew in the game's last run, while it was measured: as many
    /// frames a second, each changing the same share of the window on average.
    /// </summary>
    private static string[] AreaOf(string screen, Readings game)
    {
        double frames = game.Last($"frames on {screen}");
        double rate = frames / MeasuredProgram.StillSeconds, share = game.Last($"shares on {screen}") / Math.Max(frames, 1);
        return ["area", screen, rate.ToString(CultureInfo.InvariantCulture), share.ToString(CultureInfo.InvariantCulture)];
    }

    private static Figure WorstFrame(string what, string reading, Readings game, Readings bare) =>
        new($"worst frame of {what}", game.Worst(reading), "ms", TwoFrames, bare.Worst("frame"));

    private static Figure[] Stillness(Readings game, Readings bare) =>
    [
        new("still frame", game.Median("still frame"), "ms", Bare: bare.Median("frame")),
        new("allocated in 120 still frames", game.Worst("allocated"), "B", 0),
        new("drawn of 120 still frames", game.Worst("drawn"), "", 0),
    ];
}
