/*
 * Builds the shots command and runs the chosen tours one after another. Create finds the tours and
 * reads the options; its action hands both to Run, which times each tour and reports on it. An
 * exception ends just the tour that threw it, because TryRun turns it into a failed row.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Diagnostics;

namespace Vantoria.Playtest;

/// <summary>Runs every <see cref="Tour"/>.</summary>
internal static class ShotsCommand
{
    public static Command Create()
    {
        var tours = Discovery.All<Tour>();
        var folder = new Option<string>("--out") { Description = "The folder for the pictures.", HelpName = "DIR", Required = true };
        var only = new Option<string>("--only") { Description = "Run just this tour." };
        // The names come from the tours found above, so a misspelt one is refused while parsing
        // instead of running nothing.
        only.AcceptOnlyFromAmong([.. tours.Select(tour => tour.Name)]);
        var size = new Option<Vector2>("--size")
        {
            Description = "The window in pixels.",
            HelpName = "WxH",
            DefaultValueFactory = _ => new Vector2(540, 960),
            CustomParser = ParseSize,
        };
        // Nullable, so that leaving it out keeps the default theme and differs from asking for
        // index 0.
        var theme = new Option<int?>("--theme") { Description = "The colour theme's index.", HelpName = "N" };

        var command = new Command("shots", "Saves a PNG of every screen, reached by playing.") { folder, only, size, theme };
        // Without --only the value is null, the pattern fails to bind a name, and the filter lets
        // every tour through.
        command.SetAction(line => Run(
            [.. tours.Where(tour => line.GetValue(only) is not { } name || name == tour.Name)],
            new ShotOptions(line.GetRequiredValue(folder), line.GetValue(size), line.GetValue(theme))));
        return command;
    }

    private static int Run((string Name, Tour Tour)[] tours, ShotOptions options)
    {
        var report = new Report("tour", "pictures", "seconds");
        foreach (var (index, (name, tour)) in tours.Index())
        {
            Report.Progress(index, tours.Length, name);
            var watch = Stopwatch.StartNew();
            bool finished = TryRun(tour, options);
            // Lists the pictures of a failed tour too, since a name enters Taken once its file is
            // saved.
            foreach (string picture in tour.Taken) Console.Error.WriteLine($"  {Path.Combine(options.Folder, picture)}.png");
            // A tour that ends without an exception but took no picture counts as failed.
            report.Add(finished && tour.Taken.Count > 0, name, tour.Taken.Count, $"{watch.Elapsed.TotalSeconds:0.0}");
        }
        return report.Finish();
    }

    private static bool TryRun(Tour tour, ShotOptions options)
    {
        try
        {
            tour.Run(options);
            return true;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine(error);
            return false;
        }
    }

    /// <summary>
    /// Takes two whole numbers from 1 to 65535 around a small x: "540x960" gives (540, 960).
    /// "0x640", "70000x640" and "540x960x2" all end in the error.
    /// </summary>
    private static Vector2 ParseSize(ArgumentResult result)
    {
        if (result.Tokens[0].Value.Split('x') is [var left, var right]
            && ushort.TryParse(left, out ushort width) && ushort.TryParse(right, out ushort height) && width > 0 && height > 0)
        {
            return new Vector2(width, height);
        }
        result.AddError("--size takes a width and a height, such as 360x640.");
        return default;
    }
}
