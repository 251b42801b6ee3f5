using System.Diagnostics;
using System.Globalization;
using static Vantoria.Playtest.OutsideWindow;

namespace Vantoria.Playtest;

/// <summary>
/// Presses a point of the game's window as the X server's input, after the game has been left alone, and times from outside
/// how soon an area around it changes. A screen's presses take turns between a quick click and a held one.
/// </summary>
internal sealed class PressMeter : IDisposable
{
    /// <summary>How long the still screen is left alone before a press, after it is set: well past the idle pace.</summary>
    public const double AtRestSeconds = 5;

    /// <summary>The screen on which something moves, where the others stand still.</summary>
    public const string Moving = "moving";

    private static readonly TimeSpan Held = TimeSpan.FromMilliseconds(100), Unanswered = TimeSpan.FromSeconds(1);

    /// <summary>
    /// For the last second before a press the area is looked at now and then, to see it stand still. A change that the press
    /// did not make would otherwise be taken for its answer.
    /// </summary>
    private static readonly TimeSpan Checked = TimeSpan.FromSeconds(1), CheckedEvery = TimeSpan.FromMilliseconds(50);

    private readonly Dictionary<string, int> _presses = [];
    private OutsideWindow? _window;

    /// <param name="values">"screen window x y left top width height": the screen's name, the window's number on the X server,
    /// the point to press and the area to look at, in the window's pixels.</param>
    public void Measure(string values, Readings readings)
    {
        var since = Stopwatch.StartNew();
        if (values.Split(' ') is not [var screen, var number, .. var numbers] || numbers.Select(int.Parse).ToArray() is not
            [var x, var y, var left, var top, var width, var height])
            throw new InvalidOperationException($"A press was asked for as \"{values}\".");
        var area = new Area(left, top, width, height);

        // Moving the pointer is input too, so it comes before the game is left alone.
        if (_window is null)
        {
            _window = new OutsideWindow(ulong.Parse(number, CultureInfo.InvariantCulture));
            _window.MovePointer(x, y);
        }

        var leftAlone = LeftAlone(screen);
        Thread.Sleep(leftAlone - Checked);
        var before = _window.Read(area);
        while (since.Elapsed < leftAlone)
        {
            Thread.Sleep(CheckedEvery);
            if (!_window.Shows(area, before))
                throw new InvalidOperationException($"The area to be pressed changed by itself on the {screen} screen.");
        }

        int press = _presses.GetValueOrDefault(screen);
        _presses[screen] = press + 1;
        bool held = press % 2 == 1;
        readings.Add($"{(held ? "held" : "quick")} {screen}", Answer(area, before, held, readings));
    }

    public void Dispose() => _window?.Dispose();

    /// <summary>
    /// On the moving screen, less than the time after which a small change is drawn at half the rate, which is a rest of its
    /// own: there the game is to step every frame.
    /// </summary>
    private static TimeSpan LeftAlone(string screen) =>
        TimeSpan.FromSeconds(screen == Moving ? GameLoop.IdleAfter / 2 : AtRestSeconds);

    /// <summary>Milliseconds from the press to the first look that sees the area changed.</summary>
    private double Answer(Area area, byte[] before, bool held, Readings readings)
    {
        var window = _window!;
        window.Button(down: true);
        long pressed = Stopwatch.GetTimestamp();
        if (!held) window.Button(down: false);

        TimeSpan? answered = null;
        for (bool down = held; answered is null || down;)
        {
            var elapsed = Stopwatch.GetElapsedTime(pressed);
            if (down && elapsed >= Held)
            {
                window.Button(down = false);
            }
            else if (answered is null)
            {
                long look = Stopwatch.GetTimestamp();
                bool changed = !window.Shows(area, before);
                readings.Add("look", Stopwatch.GetElapsedTime(look).TotalMilliseconds);
                if (changed) answered = Stopwatch.GetElapsedTime(pressed);
                else if (elapsed > Unanswered) break;
            }
            else
            {
                Thread.Sleep(1);
            }
        }
        return answered?.TotalMilliseconds
            ?? throw new InvalidOperationException("A press changed nothing around it in a second.");
    }
}
