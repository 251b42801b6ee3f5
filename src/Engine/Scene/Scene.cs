namespace Vantoria.Engine;

/// <summary>The one scene: its tree, and the order in which its components are called.</summary>
public static class Scene
{
    public static Node Root => field ??= new Node("Scene");

    private static List<Component> Components => field ??= [];

    private static List<Component> PerFrame => field ??= [];

    private static List<Component> AwaitingFirstFrame => field ??= [];

    internal static bool IsAwaitingFirstFrame => AwaitingFirstFrame.Count > 0;

    /// <summary>
    /// Counts changes to what is drawn: what the nodes and renderers that can be seen show, the camera and the screen. While
    /// it stands still, a frame that looked like the one before it would look the same again, so it is not built.
    /// </summary>
    public static int DrawnChanges { get; private set; }

    /// <summary>A drawer that is handed more changed nodes than this builds the whole frame anyway.</summary>
    private const int MostChangedNodes = 256;

    // The drawn nodes that changed since the list was last handed over, each once, and whether some change since then
    // belongs to no node that could be listed.
    private static List<Node> ChangedNodes => field ??= [];
    private static int ChangedSince { get; set; }
    private static bool ChangedBeyondNodes { get; set; }

    /// <summary>Counts a change that no property sees, such as a point moved within an array that a renderer draws.</summary>
    /// <remarks>It may have changed anything, so the next frame is built whole.</remarks>
    public static void NoteDrawnChange()
    {
        DrawnChanges++;
        ChangedBeyondNodes = true;
    }

    /// <summary>
    /// Counts a change that only alters how <paramref name="node"/> and what is under it are drawn: where, how large or how
    /// faded, or what its own renderers show. The order of the drawing and what takes part in it stay as they were.
    /// </summary>
    internal static void NoteDrawnChangeOf(Node node)
    {
        DrawnChanges++;
        if (node.ListedIn == ChangeLists.Current) return;
        if (ChangedNodes.Count >= MostChangedNodes)
        {
            ChangedBeyondNodes = true;
            return;
        }
        node.ListedIn = ChangeLists.Current;
        ChangedNodes.Add(node);
    }

    /// <summary>
    /// Hands over the nodes that <see cref="NoteDrawnChangeOf"/> listed and empties the list. False if the list does not hold
    /// every change since <paramref name="since"/>, a value of <see cref="DrawnChanges"/> at which this caller last took it:
    /// some other change came in between, or another caller took the list.
    /// </summary>
    internal static bool TakeChangedNodes(int since, List<Node> into)
    {
        into.Clear();
        bool isComplete = since == ChangedSince && !ChangedBeyondNodes;
        if (isComplete) into.AddRange(ChangedNodes);
        ChangedNodes.Clear();
        (ChangedSince, ChangedBeyondNodes) = (DrawnChanges, false);
        ChangeLists.Current++;
        return isComplete;
    }

    /// <summary>Sets a property that is always drawn, and counts the change if the value is new.</summary>
    internal static void SetDrawn<T>(ref T field, T value)
    {
        if (Replace(ref field, value)) NoteDrawnChange();
    }

    /// <summary>Puts a value in a field and tells whether it differs from the one there before.</summary>
    internal static bool Replace<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return false;
        field = value;
        return true;
    }

    private static Dictionary<Type, Component> FirstOfType => field ??= [];

    /// <summary>The scene's component of exactly this type. For the one-of-a-kind managers that refer to each other.</summary>
    public static T Get<T>() where T : Component =>
        Find<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    /// <summary>The scene's first component of exactly this type, if there is one.</summary>
    public static T? Find<T>() where T : Component => (T?)FirstOfType.GetValueOrDefault(typeof(T));

    internal static void Admit(List<Component> newcomers)
    {
        foreach (var component in newcomers)
        {
            // Renderers are most of the scene and take no callbacks.
            if (component is Renderer and not IPerFrame) continue;
            Components.Add(component);
            FirstOfType.TryAdd(component.GetType(), component);
            if (component is IPerFrame) PerFrame.Add(component);
        }
        foreach (var component in newcomers) component.Create();
    }

    internal static void Dismiss(Component component)
    {
        var type = component.GetType();
        if (FirstOfType.GetValueOrDefault(type) == component)
        {
            FirstOfType.Remove(type);
            if (Components.Find(other => other.GetType() == type && !other.Node.IsDestroyed) is { } heir) FirstOfType[type] = heir;
        }
        if (component.IsCreated) Log.Guard(component, static component => component.OnDestroy());
        HasDestroyed = true;
    }

    private static bool HasDestroyed { get; set; }

    internal static void NoteEnabled(Component component)
    {
        if (component.HadFirstFrame || component.AwaitsFirstFrame) return;
        component.AwaitsFirstFrame = true;
        AwaitingFirstFrame.Add(component);
    }

    internal static void RunFrame()
    {
        if (HasDestroyed) ForgetDestroyed();
        RunFirstFrames();

        var perFrame = PerFrame;
        for (int i = 0; i < perFrame.Count; i++)
        {
            if (perFrame[i] is { HadFirstFrame: true, IsActiveAndEnabled: true } component)
                Log.Guard((IPerFrame)component, static component => component.OnFrame());
        }
    }

    /// <summary>Real seconds until a per-frame component changes something of its own accord; 0 if one waits for its first frame.</summary>
    /// <param name="timersOnly">Leaves out those that change every frame, for when the next timer is due.</param>
    internal static float SecondsToChange(bool timersOnly = false)
    {
        if (IsAwaitingFirstFrame) return 0;
        float soonest = float.PositiveInfinity;
        foreach (var component in PerFrame)
        {
            if (!component.IsActiveAndEnabled) continue;
            float seconds = ((IPerFrame)component).SecondsToChange;
            if (seconds > 0 || !timersOnly) soonest = Math.Min(soonest, seconds);
        }
        return soonest;
    }

    /// <summary>Calls every component on an active node, in order of creation.</summary>
    internal static void Broadcast(Action<Component> callback)
    {
        foreach (var component in Components.ToArray())
            if (component.Node.ActiveInHierarchy) Log.Guard(component, callback);
    }

    private static void RunFirstFrames()
    {
        var waiting = AwaitingFirstFrame;
        for (int i = 0; i < waiting.Count; i++)
        {
            var component = waiting[i];
            component.AwaitsFirstFrame = false;
            if (!component.IsActiveAndEnabled) continue;
            component.HadFirstFrame = true;
            Log.Guard(component, static component => component.OnFirstFrame());
        }
        waiting.Clear();
    }

    private static void ForgetDestroyed()
    {
        HasDestroyed = false;
        Components.RemoveAll(static component => component.Node.IsDestroyed);
        PerFrame.RemoveAll(static component => component.Node.IsDestroyed);
    }
}
