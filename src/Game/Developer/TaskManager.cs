namespace Vantoria.Game;

/// <summary>Has its place in the scene and its callbacks, and no tasks to run in them.</summary>
public sealed class TaskManager : Component, IPerFrame
{
    public void OnFrame() { }

    protected override void OnFirstFrame() { }
}
