/*
 * Has a bot play campaign levels and turns the outcome into a table and an exit code. The options
 * become one LevelTrial per level, Workers.Run plays them, and Judge pairs trials with results by
 * position, so both arrays must keep the same order. Levels count from 0 in the trials and in the
 * campaign array, but from 1 in the --only option and in the table. A normal run checks each win
 * rate against the level's band, while a tuning run looks for the number of moves that would reach
 * the middle of that band.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Vantoria.Game;

namespace Vantoria.Playtest;

/// <summary>Lets the bot play the campaign, and holds each level's win rate against its <see cref="WinBand"/>.</summary>
internal static class LevelsCommand
{
    // What a level may give; a board that needs more or fewer moves is too hard or too easy as it is drawn.
    private const int FewestToGive = 12, MostToGive = 35;

    public static Command Create()
    {
        var runs = Tool.CountOption("--runs", "How often each level is played.", 40);
        var jobs = Tool.JobsOption();
        var every = Tool.CountOption("--every", "Play every Nth level only, as a sample.", 1);
        var seed = new Option<int>("--seed") { Description = "The same seed deals the same games.", HelpName = "N" };
        // Exactly one token is demanded because ParseLevels reads Tokens[0] without checking.
        var only = new Option<int[]>("--only")
        {
            Description = "These levels only, such as 7,20-25.",
            HelpName = "LIST",
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = ParseLevels,
        };
        var tune = new Option<bool>("--tune") { Description = "Play on past the last move, and tell how many to give." };

        var command = new Command("levels", "Lets a bot play every level, and checks how often it wins.")
        {
            runs, only, every, seed, tune, jobs,
        };
        command.SetAction(async (line, _) =>
        {
            var campaign = TestGame.ListCampaign();
            var levels = line.GetValue(only) is [_, ..] chosen ? chosen : Enumerable.Range(0, campaign.Length);
            // The step counts places in the chosen list, not level numbers: --only 7,20-25 with
            // --every 3 keeps places 0, 3 and 6, which are levels 7, 22 and 25.
            LevelTrial[] trials = [.. levels.Where((_, index) => index % line.GetValue(every) == 0)
                .Select(level => new LevelTrial(level, line.GetValue(runs), line.GetValue(seed), line.GetValue(tune)))];
            // The whole campaign is checked, even when few levels were chosen, and nothing is
            // played if one level fails to load.
            if (!AllLoad(campaign)) return 1;
            var results = await Workers.Run(trials, line.GetValue(jobs), index => campaign[trials[index].Level].PuzzleName);
            return Judge(campaign, trials, results);
        });
        return command;
    }

    // The game would play the next level in a broken one's place.
    private static bool AllLoad(PuzzleDataObject[] campaign)
    {
        bool allLoad = true;
        foreach (var level in campaign)
        {
            try
            {
                // Reading the property is what brings out a ContentException. The loop goes on
                // after one, so a single run names each broken level.
                _ = level.PuzzleData;
            }
            catch (ContentException error)
            {
                Console.Error.WriteLine(error.Message);
                allLoad = false;
            }
        }
        return allLoad;
    }

    private static int Judge(PuzzleDataObject[] campaign, LevelTrial[] trials, TrialResult?[] results)
    {
        var report = new Report("level", "name", "difficulty", "band", "moves", "wins", "moves left", "note");
        foreach (var (trial, result) in trials.Zip(results))
        {
            var level = campaign[trial.Level];
            var band = WinBand.Of(trial.Level, level.PuzzleData.Difficulty);
            object[] title = [trial.Level + 1, level.PuzzleName, level.PuzzleData.Difficulty, band];
            if (result is null)
            {
                // The blanks keep this row at eight cells like the header, since Report.Finish
                // reads every column of every row.
                report.Add(false, [.. title, "", "", "", "the game failed"]);
                continue;
            }

            // A tuning run also records wins beyond the given moves, so they are filtered here.
            // With 20 moves and runs that needed 18, 25 and nothing, there is 1 win and the table
            // says 33 %.
            int wins = result.WinsWithin(result.Moves);
            double rate = (double)wins / trial.Runs;
            object[] played = [.. title, result.Moves, $"{100 * rate:0} %", $"{result.MovesLeft():0.0}"];

            // A tuning run is there to find the moves, so the ones the file gives now are judged by nothing.
            if (trial.PlaysOn)
            {
                bool fits = result.MovesFor(band.Middle) is >= FewestToGive and <= MostToGive;
                string verdict = fits ? "" : $"; a level gives {FewestToGive} to {MostToGive}, so change the board";
                report.Add(fits, [.. played, Advice(result, band) + verdict]);
            }
            else
            {
                // Passing is decided by Explains, which also gets the number of runs and of
                // trials. The note only compares the plain rate with the band.
                report.Add(band.Explains(wins, trial.Runs, trials.Length),
                    [.. played, band.Contains(rate) ? "" : rate < band.Low ? "below" : "above"]);
            }
        }
        return report.Finish();
    }

    /// <summary>
    /// The range starts at the band's low end because fewer moves win less often. Runs that never
    /// won have no move count, and are told separately.
    /// </summary>
    private static string Advice(TrialResult result, WinBand band) =>
        $"give {result.MovesFor(band.Middle)} ({result.MovesFor(band.Low)}-{result.MovesFor(band.High)}), "
        + $"{result.Needed.Count(needed => needed is null)} not won in {LevelTrial.MostMoves}";

    /// <summary>
    /// Turns a list such as "7,20-25" into the levels 6 and 19 to 24, counted from 0. The sorted
    /// set puts them in order and drops duplicates from overlapping ranges.
    /// </summary>
    private static int[] ParseLevels(ArgumentResult result)
    {
        int count = TestGame.ListCampaign().Length;
        SortedSet<int> levels = [];
        foreach (string[] ends in result.Tokens[0].Value.Split(',').Select(range => range.Split('-', 2)))
        {
            // A lone number has one end, which serves as first and last. Anything that is no
            // number becomes 0, so "7-", "-5" and "x" all fail the range check below.
            var (first, last) = (Number(ends[0]), Number(ends[^1]));
            if (first >= 1 && first <= last && last <= count) levels.UnionWith(Enumerable.Range(first - 1, last - first + 1));
            else result.AddError($"--only takes levels from 1 to {count}, such as 7,10-12.");
        }
        return [.. levels];

        static int Number(string word) => int.TryParse(word, out int number) ? number : 0;
    }
}
