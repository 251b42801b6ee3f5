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

    // What each renderer of the last frame built whole, or patched since, added to it, in the order drawn: a renderer's Drawn
    // place points here while its record is this drawer's last, or is Covered when what it drew was dropped for what came
    // after. Those not settled are also listed as restless.
    private readonly bool _patches;
    private int _record;
    private readonly List<Drawing> _drawings = [];
    private readonly List<int> _redrawnIn = [];
    private List<int> _restless = [], _restlessNext = [];
    private const int Covered = -1;

    // For a frame patched where it changed: the nodes that changed, the renderers drawn again and what they remembered; each
    // place in the drawings also notes the frame it was last drawn again in.
    private readonly List<Node> _changedNodes = [];
    private readonly List<(Renderer Renderer, (float, int, int, bool) Remembered)> _redrawn = [];
    private int _changesTaken = -1;
    private bool _canPatch;
    private DrawList? _check;

    // What each renderer added to the frame built as a check.
    private readonly List<(Renderer Renderer, int Vertices)> _checked = [];

    // How the frame being built whole is drawn: recording where each renderer's drawing lies, or as a check that leaves the
    // renderers' memory of their sizes alone.
    private bool _recording, _looksOnly;

    // Scene.DrawnChanges as it was when the last frame was built, if that frame looked like the one before and nothing in it
    // was still on its way to rest.
    private int? _settledAt;

    /// <param name="createTexture">Makes a texture of the given size.</param>
    /// <param name="paintsInBackground">Keeps slow sprites from holding up a frame. When they appear then depends on the
    /// machine.</param>
    public SceneDrawer(Func<Int2, ITexture> createTexture, bool paintsInBackground = false)
        : this(createTexture, paintsInBackground, patches: true)
    {
    }

    private SceneDrawer(Func<Int2, ITexture> createTexture, bool paintsInBackground, bool patches)
    {
        _atlas = new SpriteAtlas(createTexture, paintsInBackground);
        _painter = new Painter(_atlas);
        _patches = patches;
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
    /// Builds each frame that was patched where it changed once more as a whole, and throws if the two differ: for tests, where
    /// a change that alters more than the node it is counted for would otherwise leave a stale picture in the window.
    /// </summary>
    public bool ChecksPatchedFrames
    {
        get => _atlas.KeepsAnswers;
        init => _atlas.KeepsAnswers = value;
    }

    /// <summary>How many frames were built by drawing only what changed, over a copy of the frame before.</summary>
    public int PatchedFrames { get; private set; }

    /// <summary>
    /// Goes through a frame with no textures, so that the next real one finds its fonts open, text laid out, art read and
    /// sprites painted. Needs no graphics driver, so it can run on another thread while that loads.
    /// </summary>
    public void Rehearse()
    {
        using var rehearsal = new SceneDrawer(_ => new NoTexture(), paintsInBackground: false, patches: false);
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

        // Only the nodes that changed are drawn again when each change was counted for its node, and the frame before was
        // settled, so that nothing else in it would be drawn differently now.
        bool changesAreListed = _patches && Scene.TakeChangedNodes(_changesTaken, _changedNodes);
        _changesTaken = _patches ? changes : -1;
        bool mayPatch = changesAreListed && _canPatch && !unhurried && !isUnchanged;

        (_previous, Frame, _unhurried) = (Frame, _previous, unhurried);
        _frame++;
        _atlas.BeginFrame(unhurried);
        bool isPatched = mayPatch && TryPatch();
        if (isPatched)
        {
            PatchedFrames++;
            if (ChecksPatchedFrames) CheckPatch();
        }
        else
        {
            BuildWhole(Frame, record: _patches);
        }
        _atlas.EndFrame();
        _canPatch = _patches && !unhurried && _atlas.IsSettled;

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
        (_settledAt, _canPatch) = (null, false);
    }

    private DrawState WindowState()
    {
        var view = Camera.Main.WorldToWindow;
        return new DrawState(view, view, Frame.Window, 1);
    }

    private void BuildWhole(DrawList list, bool record)
    {
        list.Reset(Camera.Main.BackgroundColor, Screen.WindowSize);
        _painter.Begin(list);
        if (record)
        {
            _record++;
            _drawings.Clear();
            _redrawnIn.Clear();
            _restless.Clear();
        }
        _recording = record;
        _looksOnly = !record && list != Frame;
        DrawGroup(Scene.Root, WindowState());
    }

    /// <summary>
    /// Makes the frame a copy of the one before and draws again, in their places, the renderers under the nodes that changed
    /// and those that were not settled. False, leaving the frame to be built whole, where one of them would now draw something
    /// of another kind or size, or a renderer appeared or went blank.
    /// </summary>
    private bool TryPatch()
    {
        if (Camera.Main.BackgroundColor != _previous.Background || Screen.WindowSize != _previous.WindowSize) return false;
        Frame.CopyFrom(_previous);
        _painter.Begin(Frame);
        _redrawn.Clear();
        _restlessNext.Clear();

        bool isPatched = true;
        foreach (int place in _restless)
        {
            var renderer = _drawings[place].Renderer;
            if (!(isPatched = renderer.AttachedNode is { IsDrawn: true } node && Redraw(renderer, StateOf(node)))) break;
        }
        foreach (var node in _changedNodes)
        {
            if (!isPatched) break;
            isPatched = node.IsDrawn && RedrawUnder(node, StateOf(node));
        }

        // A fresh page of the atlas has every sprite drawn from it anew, which only a whole frame does.
        isPatched &= !_atlas.IsMoving;
        if (isPatched)
        {
            (_restless, _restlessNext) = (_restlessNext, _restless);
            return true;
        }

        // What the renderers remember of their sizes goes back to where a whole frame expects it.
        foreach (var (renderer, rest) in _redrawn) renderer.Rest = rest;
        return false;
    }

    private bool RedrawUnder(Node node, in DrawState state)
    {
        if (node.Renderers is { } renderers)
        {
            foreach (var renderer in CollectionsMarshal.AsSpan(renderers))
                if (!Redraw(renderer, state)) return false;
        }
        foreach (var child in CollectionsMarshal.AsSpan(node.ChildList))
            if (child.IsShown && !RedrawUnder(child, Inner(child, state))) return false;
        return true;
    }

    private bool Redraw(Renderer renderer, in DrawState state)
    {
        bool isDrawn = renderer.Enabled && !renderer.IsBlank;
        var (drawer, record, place) = renderer.Drawn;
        if (drawer != this || record != _record) return !isDrawn;
        if (place == Covered) return true;
        if (_redrawnIn[place] == _frame) return true;

        // One whose drawing covered all before it may no longer cover it, which only a whole frame shows.
        var drawing = _drawings[place];
        if (!isDrawn || drawing.Covers) return false;
        _redrawnIn[place] = _frame;
        _redrawn.Add((renderer, renderer.Rest));
        renderer.CarryRest(_frame - 1);
        Frame.BeginOverwrite(drawing.FirstVertex, drawing.FirstIndex, drawing.FirstHidden, drawing.FirstBatch);
        bool isSettled = _painter.Draw(renderer, state, _frame, unhurried: false);
        if (!Frame.EndOverwrite(drawing.VertexEnd, drawing.IndexEnd, drawing.HiddenEnd)) return false;
        if (!isSettled) _restlessNext.Add(place);
        return true;
    }

    /// <summary>What a node inherits when it is drawn, worked out down from the root as a whole frame does.</summary>
    private DrawState StateOf(Node node) => node.Parent is { } parent ? Inner(node, StateOf(parent)) : WindowState();

    private void CheckPatch()
    {
        bool isSettled = _painter.IsSettled;
        _checked.Clear();
        BuildWhole(_check ??= new DrawList(), record: false);
        _painter.Continue(Frame, isSettled);
        if (!_check.LooksLike(Frame))
        {
            throw new InvalidOperationException(
                $"A frame drawn again only where it changed differs from the same frame built whole{WhereItDiffers()}.");
        }
    }

    private string WhereItDiffers()
    {
        foreach (var (renderer, vertices) in _checked)
        {
            var (drawer, record, place) = renderer.Drawn;
            if (place == Covered) continue;
            int patched = drawer == this && record == _record ? _drawings[place].VertexEnd - _drawings[place].FirstVertex : 0;
            if (patched != vertices)
                return $": {renderer.GetType().Name} of {renderer.AttachedNode} draws {vertices} vertices whole and {patched} patched";
        }

        var whole = _check!.Vertices;
        var patchedVertices = Frame.Vertices;
        int vertex = 0;
        while (vertex < whole.Length && vertex < patchedVertices.Length && whole[vertex] == patchedVertices[vertex]) vertex++;
        if (vertex == whole.Length) return ", in its batches, triangles or opaque areas";
        foreach (var drawing in _drawings)
        {
            if (vertex >= drawing.FirstVertex && vertex < drawing.VertexEnd)
                return $", where {drawing.Renderer.GetType().Name} of {drawing.Renderer.AttachedNode} draws";
        }
        return $", at vertex {vertex}";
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
            if (item.Renderer is not null) Paint(item.Renderer, item.State);
            else DrawGroup(item.Node, item.State);
        }
        _items.RemoveRange(first, end - first);
        _order.RemoveRange(first, end - first);
    }

    private void Paint(Renderer renderer, in DrawState state)
    {
        var list = _painter.List;
        if (!_recording)
        {
            int first = list.Vertices.Length;
            _painter.Draw(renderer, state, _frame, _unhurried, _looksOnly);
            if (_looksOnly) _checked.Add((renderer, list.Vertices.Length - first));
            return;
        }

        var (vertex, index, hidden, batch) = (list.Vertices.Length, list.Indices.Length, list.HiddenCount, list.Batches.Length);
        int drops = list.Drops;

        // One that was in the frame before, whether drawn again in it or not.
        if (renderer.Drawn is var (drawer, record, _) && drawer == this && record == _record - 1) renderer.CarryRest(_frame - 1);
        bool isSettled = _painter.Draw(renderer, state, _frame, _unhurried);
        bool covers = list.Drops != drops;
        if (covers)
        {
            // What was drawn before is covered, and what this one drew begins the list afresh.
            foreach (var drawing in _drawings) drawing.Renderer.Drawn = (this, _record, Covered);
            _drawings.Clear();
            _redrawnIn.Clear();
            _restless.Clear();
            (vertex, index, hidden, batch) = (0, 0, 0, 0);
        }
        renderer.Drawn = (this, _record, _drawings.Count);
        if (!isSettled) _restless.Add(_drawings.Count);
        _drawings.Add(new Drawing(renderer, vertex, list.Vertices.Length, index, list.Indices.Length, hidden, list.HiddenCount,
            Math.Max(batch - 1, 0), covers));
        _redrawnIn.Add(0);
    }

    // Shared by a whole frame and a patched one, which must reach the same numbers.
    private static DrawState Inner(Node child, in DrawState state)
    {
        var (view, parent) = child.IsCanvas ? (Screen.CanvasToWindow, Screen.CanvasToWindow) : (state.View, state.Matrix);
        var matrix = child.LocalMatrix * parent;
        var clip = child.Clip is { } local ? state.Clip.Intersection(local.Transformed(matrix)) : state.Clip;
        return new DrawState(matrix, view, clip, state.Opacity * child.Opacity);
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
            var inner = Inner(child, state);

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

    /// <summary>Where in the frame's lists one renderer's drawing lies, and whether it covered all that came before it.</summary>
    /// <param name="FirstBatch">The batch that holds its first vertex, or one before it.</param>
    private readonly record struct Drawing(
        Renderer Renderer, int FirstVertex, int VertexEnd, int FirstIndex, int IndexEnd, int FirstHidden, int HiddenEnd,
        int FirstBatch, bool Covers);

    private sealed class NoTexture : ITexture
    {
        public void Upload(Int2 corner, Int2 size, ReadOnlySpan<byte> pixels, int stride) { }

        public void Dispose() { }
    }
}
