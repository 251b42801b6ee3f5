/*
 * Posts input events to a headless host in one batch, then steps it frame by frame and compares
 * the text that describes each frame. `Frames` does the posting and stepping, while `Pointer`
 * boils the static `Input` state down to one word and an X position. As the whole batch is queued
 * before the first step, the expected lists show how events that arrive together are spread over
 * the frames that follow.
 */
namespace Vantoria.Engine.Tests;

public sealed class InputTests : IDisposable
{
    private static readonly InputEvent Down = new InputEvent.ButtonChanged(MouseButton.Left, true);
    private static readonly InputEvent Up = new InputEvent.ButtonChanged(MouseButton.Left, false);

    private readonly HeadlessHost _host = HeadlessHost.With();

    [Fact]
    public void A_click_inside_one_frame_is_seen_as_down_then_up() =>
        Assert.Equal(["down 10", "up 10", "free 10"], Frames(3, Pointer, Move(10), Down, Up));

    [Fact]
    public void A_flick_inside_one_frame_is_seen_as_down_moved_and_up() =>
        Assert.Equal(["down 10", "held 90", "up 90"], Frames(3, Pointer, Move(10), Down, Move(50), Move(90), Up));

    [Fact]
    public void Fast_typing_keeps_its_order()
    {
        var frames = Frames(3, () => Input.WentDown(Key.Backspace) ? "<" : Input.TypedText,
            new InputEvent.TextTyped("a"),
            new InputEvent.KeyChanged(Key.Backspace, true),
            new InputEvent.KeyChanged(Key.Backspace, false),
            new InputEvent.TextTyped("b"));
        // Four events fill three frames, so the release of Backspace shares a frame with a
        // neighbour.
        Assert.Equal(["a", "<", "b"], frames);
    }

    [Fact]
    public void Losing_focus_lets_go_of_everything()
    {
        Frames(2, Pointer, Move(10), Down, new InputEvent.KeyChanged(Key.Shift, true));
        _host.SetFocus(false);
        _host.SetFocus(true);

        // Focus is already back before this step, yet the release is still reported, at the last
        // known position.
        Assert.Equal(["up 10"], Frames(1, Pointer));
        Assert.False(Input.IsHeld(Key.Shift));
    }

    public void Dispose() => _host.Dispose();

    private static InputEvent Move(float x) => new InputEvent.PointerMoved(new Vector2(x, 0));

    private static string Pointer()
    {
        const MouseButton Left = MouseButton.Left;
        return $"{(Input.WentDown(Left) ? "down" : Input.WentUp(Left) ? "up" : Input.IsHeld(Left) ? "held" : "free")} {Input.PointerPosition.X}";
    }

    private List<string> Frames(int count, Func<string> describe, params InputEvent[] events)
    {
        foreach (var input in events) Input.Post(input);
        List<string> frames = [];
        while (frames.Count < count)
        {
            _host.Step();
            frames.Add(describe());
        }
        return frames;
    }
}
