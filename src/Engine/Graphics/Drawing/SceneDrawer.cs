using System.Runtime.InteropServices;

namespace Vantoria.Engine;

/// <summary>Turns the scene into a <see cref="DrawList"/>, and knows when that would look like the last one.</summary>
public sealed class SceneDrawer : IDisposable
{
    private readonly SpriteAtlas _atlas;
    private readonly Painter _painter;
    private readonly List<Item> _items = [];
    private readonly List<long> _order = [];
    private DrawList _previous = new();
    private int _frame;
    private bool _unhurried;

    // Scene.DrawnChanges as it was when the last frame was built, if that frame looked like the one before and nothing in it
    // was still on its way to rest.
    private int? _settledAt;

    /// <param name="createTexture">Makes a texture of the given size.</param>
    /// <param name="paintsInBackground">Keeps slow sprites from holding up a frame. When they appear then depends on the
    /// machine.</param>
    public SceneDrawer(Func<Int2, ITexture> createTexture, bool paintsInBackground = false)
    {
        _atlas = new SpriteAtlas(createTexture, paintsInBackground);
        _painter = new Painter(_atlas);
    }

    public DrawList Frame { get; private set; } = new();

    /// <summary>The part of the window in which <see cref="Frame"/> differs from the one before, if it does.</summary>
    /// <remarks>
    /// The triangles alone tell it: a sprite newly painted into the atlas goes where nothing of the frame before was drawn from.
    /// </remarks>
    public Rect? Change { get; private set; }

    /// <summary>How much of the window <see cref="Change"/> covers, from 0 to 1.</summary>
    public float ChangedShare => Change is { } area ? Frame.ShareOf(area) : 0;

    /// <inheritdoc cref="SpriteAtlas.IsPainting"/>
    public bool IsPainting => _atlas.IsPainting;

    /// <summary>
    /// Builds even the frames that nothing can have changed, and throws if one of them differs: for tests, where a property
    /// that is drawn but does not count its changes would otherwise leave a stale picture in the window.
    /// </summary>
    public bool ChecksUnchangedFrames { get; init; }

    /// <summary>
    /// Goes through a frame with no textures, so that the next real one finds its fonts open, text laid out, art read and
    /// sprites painted. Needs no graphics driver, so it can run on another thread while that loads.
    /// </summary>
    public void Rehearse()
    {
        using var rehearsal = new SceneDrawer(_ => new NoTexture());
        rehearsal._atlas.KeepPainted();
        rehearsal.Build();
        _atlas.TakePainted(rehearsal._atlas);
    }

    /// <summary>Builds <see cref="Frame"/>, and tells whether it differs from the one before.</summary>
    /// <param name="unhurried">Draws everything at its exact size, however long that takes: for a still picture.</param>
    public bool Build(bool unhurried = false)
    {
        int changes = Scene.DrawnChanges;
        bool isUnchanged = !unhurried && _settledAt == changes;
        if (isUnchanged && !ChecksUnchangedFrames)
        {
            Change = null;
            return false;
        }

        (_previous, Frame, _unhurried) = (Frame, _previous, unhurried);
        _frame++;
        Frame.Reset(Camera.Main.BackgroundColor, Screen.WindowSize);
        _atlas.BeginFrame(unhurried);
        _painter.Begin(Frame);

        var view = Camera.Main.WorldToWindow;
        DrawGroup(Scene.Root, new DrawState(view, view, Frame.Window, 1));
        _atlas.EndFrame();
        Change = Frame.ChangeSince(_previous);
        if (isUnchanged && Change is { } area)
            throw new InvalidOperationException($"The frame changed at {area} although nothing that is drawn counted a change.");

        bool isSettled = !unhurried && changes == Scene.DrawnChanges && _painter.IsSettled && _atlas.IsSettled;
        _settledAt = Change is null && isSettled ? changes : null;
        if (Change is not null) return true;

        _atlas.MakeSparePage();
        return false;
    }

    /// <summary>Frees the textures. They are made again as they are needed, which also recovers from a lost device.</summary>
    public void Dispose()
    {
        _atlas.Dispose();
        _settledAt = null;
    }

    // Nested groups use the tail of the same two lists, so a frame allocates nothing.
    private void DrawGroup(Node group, in DrawState state)
    {
        int first = _items.Count;
        Collect(group, state);
        int end = _items.Count;

        // Without a comparison of its own, a published build makes one for every sort.
        CollectionsMarshal.AsSpan(_order)[first..end].Sort(static (a, b) => a.CompareTo(b));

        for (int i = first; i < end; i++)
        {
            var item = _items[(int)_order[i]];
            if (item.Renderer is not null) _painter.Draw(item.Renderer, item.State, _frame, _unhurried);
            else DrawGroup(item.Node, item.State);
        }
        _items.RemoveRange(first, end - first);
        _order.RemoveRange(first, end - first);
    }

    private void Collect(Node node, in DrawState state)
    {
        // Spans, since a list's enumerator of a shared generic type is not inlined, and every node of the tree passes here.
        if (node.Renderers is { } renderers)
        {
            foreach (var renderer in CollectionsMarshal.AsSpan(renderers))
                if (renderer.Enabled && !renderer.IsBlank) Enqueue(renderer.SortingOrder, new Item(node, renderer, state));
        }

        foreach (var child in CollectionsMarshal.AsSpan(node.ChildList))
        {
            if (!child.IsShown) continue;
            var (view, parent) = child.IsCanvas ? (Screen.CanvasToWindow, Screen.CanvasToWindow) : (state.View, state.Matrix);
            var matrix = child.LocalMatrix * parent;
            var clip = child.Clip is { } local ? state.Clip.Intersection(local.Transformed(matrix)) : state.Clip;
            var inner = new DrawState(matrix, view, clip, state.Opacity * child.Opacity);

            if (child.SortingGroup is { } order) Enqueue(order, new Item(child, null, inner));
            else Collect(child, inner);
        }
    }

    // Equal orders keep their order in the tree.
    private void Enqueue(int sortingOrder, in Item item)
    {
        _order.Add((long)sortingOrder << 32 | (uint)_items.Count);
        _items.Add(item);
    }

    private readonly record struct Item(Node Node, Renderer? Renderer, DrawState State);

    private sealed class NoTexture : ITexture
    {
        public void Upload(Int2 corner, Int2 size, ReadOnlySpan<byte> pixels, int stride) { }

        public void Dispose() { }
    }
}
