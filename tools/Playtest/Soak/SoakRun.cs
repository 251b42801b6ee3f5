/*
 * Plays one seeded install for the given minutes and returns what was reached and what went wrong.
 * Run sets up the game on a RealSave, lets the Monkey play stretch by stretch, and checks progress
 * after each commit and memory every tenth minute. A failed check throws, and Run turns the
 * exception into the Failure of its result. The install, the monkey and the frame callback share
 * one Rng, so the order of their draws is part of what a seed repeats.
 */
using HUX.Helpers;
using Vantoria.Game;

namespace Vantoria.Playtest;

/// <param name="Reached">What happened, and how often.</param>
/// <param name="Growth">Of the heap since the warm-up, in megabytes.</param>
internal sealed record SoakResult(double Minutes, Dictionary<string, int> Reached, double Growth, string? Failure);

/// <summary>One install in the hands of the <see cref="Monkey"/>. The seed decides all but where it ends.</summary>
internal sealed record SoakRun(int Seed, int Minutes) : IJob<SoakResult>
{
    private const int WarmUpMinutes = 10;

    /// <summary>What pools and caches may still take on after the warm-up.</summary>
    private const int MaxMegabytesGrown = 16, MaxNodesGrown = 2000;

    /// <summary>
    /// About one frame in 50.
    /// </summary>
    private const float ShareOfFramesDrawn = 0.02f;

    /// <summary>
    /// Each string is a group of codes split at the spaces. An install gets at most one code from a
    /// group.
    /// </summary>
    private static readonly string[] Families =
    [
        "ad00 ad01 ad10 ad11", "ag01", "am01 am02", "cc11 cc12 cc19", "cm01", "cp02 cp03 cp04", "du00 du01 du02", "ex00 ex01 ex02",
        "lf01", "mg01 mg02 mg03 mg04", "pu00 pu01", "pv01", "rs11 rs12 rs23", "rv00 rv01 rv02 rv03", "tu00 tu01", "vo01 vo02 vo03",
    ];

    public SoakResult Run()
    {
        var rng = new Rng(Seed);
        var sightings = new Sightings();
        RealSave? save = null;
        using var game = TestGame.Start(game =>
        {
            // Made before the launch, so the game starts on this store, and before Install, which
            // writes preferences into it.
            save = new RealSave(game);
            Install(game, rng);
        });
        // Declared after the game, so it is disposed before it.
        using var disk = save!;
        // The first stays as the base for counting wins; the other moves on with each commit.
        var (first, progress) = (SavedProgress.Of(game.Preferences), SavedProgress.Of(game.Preferences));
        void CheckProgress()
        {
            var before = progress;
            // Moves on before the comparison, so each commit is held against the one just before
            // it.
            progress = SavedProgress.Of(game.Preferences);
            bool givesGifts = HUXDebug.IsDevMode || GachaEarnManager.OfferSecondaryGacha;
            progress.MustFollow(before, MenuManager.UseCollection, givesGifts);
        }

        var monkey = new Monkey(game, rng, relaunches: rng.Pick([0, 1, 3]), relaunch: disk.Relaunch, look: () =>
        {
            sightings.Look(game);
            if (rng.Value() < ShareOfFramesDrawn) game.FrameChanged();
        });
        (double Megabytes, int Nodes)? warm = null;
        double growth = 0;
        string? failure = null;
        // Follows the launch, so that the commits checked are those made during play.
        disk.Committed += CheckProgress;
        try
        {
            for (int minute = 1; minute <= Minutes; minute++)
            {
                while (game.TimePlayed.TotalMinutes < minute) monkey.PlayStretch();
                // At minute 10 the first measurement becomes the base, and later ones are compared
                // with that same base. A run shorter than 10 minutes is never measured and reports
                // a growth of 0.
                if (minute % WarmUpMinutes == 0) growth = CheckGrowth(warm ??= Measure());
            }
        }
        catch (Exception error)
        {
            // The result is still returned, with the time and counts up to the failure.
            failure = error.ToString();
        }
        disk.Committed -= CheckProgress;

        // Wins are the levels gained since the launch, so a player who starts at level 50 and ends
        // at 62 has 12.
        var reached = sightings.Counts.Prepend(new("wins", progress.Level - first.Level))
            .Append(new("relaunches", monkey.Relaunches));
        return new SoakResult(game.TimePlayed.TotalMinutes, reached.ToDictionary(), growth, failure);
    }

    /// <summary>A new player or a seasoned one, somewhere in the world, in a random variant of the game.</summary>
    private static void Install(TestGame game, Rng rng)
    {
        bool OneIn(int cases) => rng.Range(0, cases) == 0;

        // About half of the groups take part, each with one code drawn from it.
        List<string> codes = [.. Families.Where(_ => OneIn(2)).Select(family => rng.Pick(family.Split(' ')))];
        if (OneIn(2)) codes.Add("gm01");
        if (OneIn(8)) codes.Add("gf02");
        game.Options = game.Options with { TestCodes = codes };
        game.HasAds = game.MeetsTerms = game.HasEventPopup = true;
        game.Locale = rng.Pick(["en-CA", "en-US", "en-US", "de-DE", "ar-EG", "ja-JP", "th-TH"]);
        // Up to about 347 days ahead, so that installs begin at different times of the year.
        game.Clock.Advance(TimeSpan.FromSeconds(rng.Range(0f, 3e7f)));
        if (OneIn(2)) game.SetProgress(level: rng.Range(1, 200), states: rng.Pick([0, 35, 50]));
        if (OneIn(2)) game.PrepareForAds();
        if (OneIn(6)) game.Preferences.SetInt(HUXDebug.DevModeKey, 1);
    }

    /// <summary>
    /// Collects garbage first, so that the figure is what is still held and not what awaits
    /// collection.
    /// </summary>
    private static (double Megabytes, int Nodes) Measure() =>
        (GC.GetTotalMemory(forceFullCollection: true) / 1e6, CountNodes(Scene.Root));

    private static int CountNodes(Node node) => 1 + node.Children.Sum(CountNodes);

    /// <summary>
    /// Returns the megabytes gained, or throws if either limit is passed. From 100 MB, 112 gives 12
    /// and 117 throws; 2001 more nodes throw whatever the heap does.
    /// </summary>
    private static double CheckGrowth((double Megabytes, int Nodes) warm)
    {
        var now = Measure();
        return now.Megabytes - warm.Megabytes <= MaxMegabytesGrown && now.Nodes - warm.Nodes <= MaxNodesGrown
            ? now.Megabytes - warm.Megabytes
            : throw new InsufficientMemoryException(
                $"Memory grows from {warm.Megabytes:0} MB and {warm.Nodes} nodes to {now.Megabytes:0} MB and {now.Nodes} nodes.");
    }
}
