using SDL;
using static SDL.SDL3;

namespace Vantoria.Platform.Tests;

/// <summary>The window's pace while the game rests: a rest ends at its time or at the first event, and tells which.</summary>
public sealed class FramePacerTests : IDisposable
{
    private readonly FramePacer _pacer = new();

    public FramePacerTests()
    {
        Assert.True(SDL_Init(SDL_InitFlags.SDL_INIT_EVENTS), SDL_GetError());
        SDL_FlushEvents(0, uint.MaxValue);
        _pacer.Restart();
        _pacer.BeginFrame();
    }

    public void Dispose()
    {
        SDL_FlushEvents(0, uint.MaxValue);
        SDL_Quit();
    }

    [Fact]
    public void A_rest_that_runs_its_time_is_not_taken_for_one_that_an_event_ended()
    {
        Assert.False(_pacer.Rest(0.02f));
        Assert.InRange(_pacer.BeginFrame(), 0.02f, 1);

        // Nothing is left to wait for once the time has passed, even with an event queued.
        WindowHost.Send(SDL_EventType.SDL_EVENT_USER);
        Thread.Sleep(30);
        Assert.False(_pacer.Rest(0.02f));
    }

    [Fact]
    public void An_event_from_another_thread_ends_a_rest_early_and_the_time_rested_is_measured_up_to_it()
    {
        using var sender = new Timer(_ => WindowHost.Send(SDL_EventType.SDL_EVENT_USER), null, 50, Timeout.Infinite);
        Assert.True(_pacer.Rest(5));
        Assert.InRange(_pacer.BeginFrame(), 0.04f, 2.5f);
    }

    [Fact]
    public void A_frame_kept_back_from_a_rest_goes_to_the_next_frame()
    {
        using var sender = new Timer(_ => WindowHost.Send(SDL_EventType.SDL_EVENT_USER), null, 60, Timeout.Infinite);
        Assert.True(_pacer.Rest(5));
        Assert.InRange(_pacer.BeginFrame(leaving: 1f / 60), 0.04f, 2.5f);
        Assert.InRange(_pacer.BeginFrame(), 1f / 60, 0.5f);

        // A rest shorter than the frame kept back is all kept.
        Assert.Equal(0, _pacer.BeginFrame(leaving: 10));
    }
}
