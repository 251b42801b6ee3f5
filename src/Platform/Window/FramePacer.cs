using System.Diagnostics;

namespace Vantoria.Platform;

/// <summary>Measures frames and spaces them evenly. Deadlines follow one another, so oversleeping does not lower the rate.</summary>
internal sealed unsafe class FramePacer
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private TimeSpan _lastFrame, _due;

    /// <summary>Forgets the time since the last frame.</summary>
    public void Restart() => _lastFrame = _due = _watch.Elapsed;

    /// <summary>Seconds since the last frame began.</summary>
    public float BeginFrame()
    {
        var previous = _lastFrame;
        _lastFrame = _watch.Elapsed;
        return (float)(_lastFrame - previous).TotalSeconds;
    }

    /// <summary>Seconds since the last frame began, less the given seconds, which are left to the next frame.</summary>
    public float BeginFrame(float leaving)
    {
        float seconds = BeginFrame();
        float left = Math.Clamp(leaving, 0, seconds);
        _lastFrame -= TimeSpan.FromSeconds(left);
        return seconds - left;
    }

    /// <summary>
    /// Waits until the given seconds have passed since the last frame began, or until SDL has an event, which it leaves
    /// queued. The next frame is measured from then.
    /// </summary>
    /// <returns>Whether an event ended the rest before its time.</returns>
    public bool Rest(float seconds)
    {
        var left = _lastFrame + TimeSpan.FromSeconds(seconds) - _watch.Elapsed;
        bool woken = left > TimeSpan.Zero && SDL.SDL3.SDL_WaitEventTimeout(null, (int)Math.Ceiling(left.TotalMilliseconds));
        _due = _watch.Elapsed;
        return woken;
    }

    public void Sleep(int framesPerSecond)
    {
        var now = _watch.Elapsed;
        _due += TimeSpan.FromSeconds(1.0 / Math.Max(framesPerSecond, 1));

        // Late frames are not made up for.
        if (_due > now) SDL.SDL3.SDL_DelayNS((ulong)(_due - now).TotalNanoseconds);
        else _due = now;
    }
}
