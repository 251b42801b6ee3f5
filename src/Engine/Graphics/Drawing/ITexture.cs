namespace Vantoria.Engine;

/// <summary>A host's texture: premultiplied RGBA, a byte a channel, filtered linearly.</summary>
public interface ITexture : IDisposable
{
    /// <summary>Replaces a rectangle of pixels with rows that begin <paramref name="stride"/> bytes apart, top first.</summary>
    void Upload(Int2 corner, Int2 size, ReadOnlySpan<byte> pixels, int stride);
}
