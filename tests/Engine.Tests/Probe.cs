/*
 * Turns a component's callbacks into strings such as "later.create" in a list that several probes
 * can share, so a test can compare their order.
 */
namespace Vantoria.Engine.Tests;

/// <summary>Writes down every callback that it gets, and runs routines for a test.</summary>
internal sealed class Probe(string name = "", List<string>? calls = null) : Component, IPerFrame
{
    public Action? Created { get; init; }

    public Action? EachFrame { get; set; }

    public void OnFrame()
    {
        Note("frame");
        EachFrame?.Invoke();
    }

    protected override void OnCreate()
    {
        Note("create");
        Created?.Invoke();
    }

    protected override void OnFirstFrame() => Note("first");

    protected override void OnFocus(bool hasFocus) => Note(hasFocus ? "focus" : "blur");

    protected override void OnPause(bool paused) => Note(paused ? "pause" : "resume");

    protected override void OnQuit() => Note("quit");

    /// <summary>
    /// Without a list the calls are dropped, so a probe can also serve as a plain owner of
    /// routines.
    /// </summary>
    private void Note(string call) => calls?.Add($"{name}.{call}");
}
