namespace Vantoria.Engine;

/// <summary>Room for pictures: small ones on shelves of shared pages, large ones in textures of their own.</summary>
/// <param name="sparePages">Where pages are taken from first and are handed back to, since a new one is slow to make.</param>
internal sealed class TextureShelves(int pageSize, Func<Int2, ITexture> createTexture, Stack<ITexture> sparePages) : IDisposable
{
    private readonly List<ITexture> _pages = [], _ownTextures = [];
    private readonly List<Shelf> _shelves = [];
    private int _pageFill;

    public long PixelsUsed { get; private set; }

    /// <summary>Whether a picture of this size would have to begin a further page.</summary>
    public bool IsFullFor(Int2 size) => !IsLarge(size) && _pages.Count > 0 && FindShelf(size) is null && !HasRoomForShelf(size);

    public (ITexture Texture, Int2 Corner, Vector2 TextureSize) Allocate(Int2 size)
    {
        PixelsUsed += size.X * size.Y;
        if (IsLarge(size))
        {
            _ownTextures.Add(createTexture(size));
            return (_ownTextures[^1], default, size);
        }

        var shelf = FindShelf(size) ?? AddShelf(size);
        var corner = new Int2(shelf.Fill, shelf.Top);
        shelf.Fill += size.X;
        return (shelf.Page, corner, new Vector2(pageSize));
    }

    public void Dispose()
    {
        _ownTextures.ForEach(texture => texture.Dispose());
        _pages.ForEach(sparePages.Push);
    }

    private static int ShelfHeight(Int2 size) => (size.Y + 7) / 8 * 8;

    private bool IsLarge(Int2 size) => size.X > pageSize || size.Y > pageSize / 5;

    private bool HasRoomForShelf(Int2 size) => _pages.Count > 0 && _pageFill + ShelfHeight(size) <= pageSize;

    private Shelf? FindShelf(Int2 size) =>
        _shelves.Find(shelf => shelf.Height >= size.Y && shelf.Height <= size.Y * 1.3f + 8 && shelf.Fill + size.X <= pageSize);

    private Shelf AddShelf(Int2 size)
    {
        if (!HasRoomForShelf(size))
        {
            _pages.Add(sparePages.TryPop(out var spare) ? spare : createTexture(new Int2(pageSize, pageSize)));
            _pageFill = 0;
        }
        _shelves.Add(new Shelf(_pages[^1], _pageFill, ShelfHeight(size)));
        _pageFill += ShelfHeight(size);
        return _shelves[^1];
    }

    private sealed record Shelf(ITexture Page, int Top, int Height)
    {
        public int Fill { get; set; }
    }
}
