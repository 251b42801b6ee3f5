namespace Vantoria.Engine;

/// <summary>A host's texture: premultiplied RGBA, a byte a channel, filtered linearly.</summary>
public interface ITexture : IDisposable
{
    /// <summary>Replaces a rectangle of pixels with tightly packed rows, top first.</summary>
    void Upload(Int2 corner, Int2 size, ReadOnlySpan<byte> pixels);
}
