using System.Diagnostics;
using System.Globalization;
using static Vantoria.Playtest.OutsideWindow;

namespace Vantoria.Playtest;

/// <summary>
/// Watches the curator's eyes in the game's window from outside, noting when they look other than open and for how long.
/// The game then tells when each blink fell due, and <see cref="Judge"/> pairs the two.
/// </summary>
internal static class BlinkWatch
{
    public const double Minutes = 5;

    /// <summary>What the eyes are seen to do, at most this long after a blink fell due, is that blink.</summary>
    private const double Lag = 0.5;

    /// <summary>Changes this close together are one blink, some of whose frames look like open eyes.</summary>
    private const double OneBlink = 0.5;

    /// <summary>A blink shuts the eyes for a tenth of a second. A frame less than that is as short as one may look.</summary>
    private const double ShortestBlink = 0.1 - 1 / 60.0;

    private static double Now => (double)Stopwatch.GetTimestamp() / Stopwatch.Frequency;

    /// <param name="values">"window left top width height": the window's number on the X server and the eyes' area in its
    /// pixels.</param>
    public static void Watch(string values, Readings readings)
    {
        if (values.Split(' ') is not [var number, .. var numbers] || numbers.Select(int.Parse).ToArray() is not
            [var left, var top, var width, var height])
            throw new InvalidOperationException($"The eyes were shown as \"{values}\".");
        var area = new Area(left, top, width, height);
        using var window = new OutsideWindow(ulong.Parse(number, CultureInfo.InvariantCulture));

        // The eyes at rest are what they last stood still as for longer than a blink lasts. A change that stays is no blink:
        // it is counted apart, and the eyes are taken to rest as they look since.
        var atRest = Steady(window, area);
        var (from, until) = (Now, Now + Minutes * 60);
        (double Since, byte[] Picture, double PictureSince)? away = null;
        List<(double At, double For)> shown = [];
        int lasting = 0;
        void Seen(double since, double end)
        {
            if (shown is [.., var last] && since - (last.At + last.For) < OneBlink) shown[^1] = (last.At, end - last.At);
            else shown.Add((since, end - since));
        }

        for (double now = from; now < until; now = Now)
        {
            if (window.Shows(area, atRest))
            {
                if (away is { } gone) Seen(gone.Since, now);
                away = null;
            }
            else if (away is not { } gone || !window.Shows(area, gone.Picture))
            {
                away = (away?.Since ?? now, window.Read(area), now);
            }
            else if (now - gone.PictureSince > OneBlink)
            {
                lasting++;
                (atRest, away) = (gone.Picture, null);
            }
            Thread.Sleep(1);
        }
        readings.Add("watched", from, until);
        readings.Add("lasting changes", lasting);
        readings.Add("shown at", shown.Select(blink => blink.At));
        readings.Add("shown for", shown.Select(blink => blink.For));
    }

    /// <summary>
    /// The blinks that fell due while the eyes were watched, less those too near its end to be seen, beside what was seen.
    /// </summary>
    public static Figure[] Judge(Readings game)
    {
        var (from, until) = (game.At("watched", 0), game.At("watched", 1));
        var due = game.All("blinks due").Where(time => time >= from && time <= until - Lag).ToArray();
        var (shownAt, shownFor) = (game.All("shown at"), game.All("shown for"));
        bool Shows(double at, double time) => at >= time && at <= time + Lag;

        var lengths = due.Select(time => Enumerable.Range(0, shownAt.Count).Where(index => Shows(shownAt[index], time)))
            .Where(shown => shown.Any()).Select(shown => shownFor[shown.First()]).ToArray();
        int unexplained = shownAt.Count(at => at >= from + Lag && at <= until - Lag && !due.Any(time => Shows(at, time)));
        return
        [
            new($"blinks due in {Minutes:0} minutes at rest", due.Length, ""),
            new("of them not shown", due.Length - lengths.Length, "", Limit: 0),
            new($"of them shown for less than {1000 * ShortestBlink:0} ms", lengths.Count(length => length < ShortestBlink), "",
                Limit: 0),
            new("shortest shown", 1000 * lengths.DefaultIfEmpty(0).Min(), "ms"),
            new("changes to the eyes that no blink explains", unexplained, "", Limit: 0),
            new("changes to the eyes that stayed", game.Worst("lasting changes"), ""),
        ];
    }

    /// <summary>The eyes as they look twice, half a second apart: as no blink lasts so long, that is open.</summary>
    private static byte[] Steady(OutsideWindow window, Area area)
    {
        for (int attempt = 0; attempt < 20; attempt++)
        {
            var first = window.Read(area);
            Thread.Sleep(500);
            if (window.Shows(area, first)) return first;
        }
        throw new InvalidOperationException("The curator's eyes never stood still for half a second.");
    }
}
