namespace Vantoria.Engine;

/// <summary>An object of the scene tree: a name, a transform, components and children.</summary>
public sealed partial class Node : ISceneElement
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];

    public Node(string name, params IEnumerable<ISceneElement> elements)
    {
        Name = name;
        With(elements);
    }

    public string Name { get; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Switching a node off hides everything under it and stops its routines.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            if (IsParentDrawn) Scene.NoteDrawnChange();
            RefreshActive();
        }
    } = true;

    /// <summary>The node is in the running scene, and it and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>When set, everything under this node sorts among itself and is drawn as one, at this order.</summary>
    public int? SortingGroup { get; set => SetDrawn(ref field, value); }

    /// <summary>When set, nothing under this node is drawn outside this local rectangle.</summary>
    public Rect? Clip { get; set => SetDrawn(ref field, value); }

    /// <summary>Multiplies the alpha of everything under this node.</summary>
    public float Opacity { get; set => SetShowing(ref field, value); } = 1;

    /// <summary>Makes this child of the root a canvas: its units are pixels from the screen's centre, whatever the camera does.</summary>
    public bool IsCanvas { get; init; }

    public bool IsOnCanvas => IsCanvas || Parent is { IsOnCanvas: true };

    internal bool IsLive { get; private set; }

    /// <summary>The list of changed nodes that holds this one, if it is the scene's current one.</summary>
    internal int ListedIn { get; set; } = -1;

    /// <summary>The drawer goes under this node from its parent: it is active, not faded out and not scaled to nothing.</summary>
    internal bool IsShown => Active && Opacity is not <= 0 && LocalScale.X != 0;

    /// <summary>
    /// The scene's drawer reaches this node: it and each of its ancestors up to the root are shown. Changes anywhere else
    /// cannot show, so they are not counted.
    /// </summary>
    internal bool IsDrawn
    {
        get
        {
            var root = Scene.Root;
            for (var node = this; node != root; node = node.Parent)
                if (node is not { IsShown: true }) return false;
            return true;
        }
    }

    private bool IsParentDrawn => Parent?.IsDrawn ?? this == Scene.Root;

    internal List<Node> ChildList => _children;

    internal List<Renderer>? Renderers { get; private set; }

    /// <summary>Attaches a component or a child. In a running scene it is created at once.</summary>
    public T Add<T>(T element) where T : ISceneElement
    {
        if (element is Node child)
        {
            child.SetParent(this, keepWorldPosition: false);
        }
        else if (element is Component component)
        {
            component.Node = this;
            _components.Add(component);
            if (component is Renderer renderer)
            {
                (Renderers ??= []).Add(renderer);
                renderer.NoteChange();
            }
            if (IsLive) Scene.Admit([component]);
        }
        return element;
    }

    public Node With(params IEnumerable<ISceneElement> elements)
    {
        foreach (var element in elements) Add(element);
        return this;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match) return match;
        return null;
    }

    /// <summary>Every component of a kind on this node and below it, in tree order, inactive ones included.</summary>
    public IEnumerable<T> Descendants<T>()
    {
        Stack<Node> waiting = new([this]);
        while (waiting.TryPop(out var node))
        {
            foreach (var component in node._components)
                if (component is T wanted) yield return wanted;
            for (int i = node._children.Count - 1; i >= 0; i--) waiting.Push(node._children[i]);
        }
    }

    /// <summary>Moves the node under another. Its local scale and rotation are kept either way.</summary>
    public void SetParent(Node parent, bool keepWorldPosition = true)
    {
        var position = keepWorldPosition ? Position : default;
        bool wasDrawn = IsDrawn;
        Parent?._children.Remove(this);
        Parent = parent;
        parent._children.Add(this);
        if (wasDrawn || IsDrawn) Scene.NoteDrawnChange();
        if (keepWorldPosition) Position = position;

        if (parent.IsLive && !IsLive) GoLive();
        else RefreshActive();
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        Active = false;
        Parent?._children.Remove(this);
        Parent = null;
        MarkDestroyed();
    }

    /// <summary>Switches the node off in a builder.</summary>
    public Node Inactive()
    {
        Active = false;
        return this;
    }

    /// <summary>Makes the node a sorting group in a builder.</summary>
    public Node Sorted(int order)
    {
        SortingGroup = order;
        return this;
    }

    /// <summary>Sets a property that decides what is drawn under the node, or in which order.</summary>
    private void SetDrawn<T>(ref T field, T value)
    {
        if (Scene.Replace(ref field, value) && IsDrawn) Scene.NoteDrawnChange();
    }

    /// <summary>Sets a property that places what is drawn under the node, and leaves what is drawn as it was.</summary>
    private void SetPlacing<T>(ref T field, T value)
    {
        if (Scene.Replace(ref field, value) && IsDrawn) Scene.NoteDrawnChangeOf(this);
    }

    /// <summary>Sets a property that may also decide whether the node is drawn at all.</summary>
    private void SetShowing<T>(ref T field, T value)
    {
        bool wasShown = IsShown;
        if (!Scene.Replace(ref field, value) || !IsParentDrawn) return;
        if (wasShown && IsShown) Scene.NoteDrawnChangeOf(this);
        else Scene.NoteDrawnChange();
    }

    public override string ToString() => Parent?.Parent is null ? Name : $"{Parent}/{Name}";

    internal void GoLive()
    {
        List<Component> newcomers = [];
        MarkLive(newcomers);
        Scene.Admit(newcomers);
    }

    private void MarkLive(List<Component> newcomers)
    {
        // A node of the running scene may come back under a parent that is new. Its components are known already.
        if (IsLive)
        {
            RefreshActive();
            return;
        }
        IsLive = true;
        ActiveInHierarchy = Active && (Parent?.ActiveInHierarchy ?? true);
        newcomers.AddRange(_components);
        foreach (var child in _children) child.MarkLive(newcomers);
    }

    private void RefreshActive()
    {
        bool active = IsLive && Active && (Parent?.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy) return;
        SpreadActive(active);
        AnnounceActive();
    }

    // The flags settle over the whole branch first, so that a callback may already animate its children.
    private void SpreadActive(bool active)
    {
        ActiveInHierarchy = active;
        if (!active)
            foreach (var component in _components) component.StopAllRoutines();
        foreach (var child in _children)
            if (child.Active) child.SpreadActive(active);
    }

    private void AnnounceActive()
    {
        for (int i = 0; i < _components.Count; i++) _components[i].RefreshEnabled();
        for (int i = 0; i < _children.Count; i++)
            if (_children[i].Active) _children[i].AnnounceActive();
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        IsLive = false;
        foreach (var component in _components) Scene.Dismiss(component);
        foreach (var child in _children) child.MarkDestroyed();
    }
}
