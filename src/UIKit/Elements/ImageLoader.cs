/*
 * Fetches a picture by URL in three steps: the web request, decoding on a worker thread, and
 * making the sprite in a deferred callback. When links the steps by polling for the end of the
 * request and then of the decoding. A failed request or decoding gives a null result and not an
 * exception, so callers must test for null.
 */
using SkiaSharp;

namespace DV.UIKit;

/// <summary>Downloads pictures. A failure is logged and gives no sprite. Tasks complete on the main thread.</summary>
public static class ImageLoader
{
    /// <summary>
    /// 8 &lt;&lt; 20 is 8,388,608 bytes; the request gets it as its limit, together with the
    /// timeout.
    /// </summary>
    public const int MaxBytes = 8 << 20;

    /// <summary>A small file can claim to be a picture that fills the memory.</summary>
    public const int MaxSide = 4096;

    private const float Timeout = 30;

    public static Task<Sprite?> LoadSpriteFromUrlAsync(string url, float pixelsPerUnit) =>
        LoadSpriteFromUrlAsync(url, new Vector2(0.5f), pixelsPerUnit);

    public static Task<Sprite?> LoadSpriteFromUrlAsync(string url, Vector2 pivot, float pixelsPerUnit)
    {
        var result = new TaskCompletionSource<Sprite?>();
        var request = WebRequest.Get(url, Timeout, MaxBytes);
        When(() => request.IsDone, Downloaded);
        return result.Task;

        void Downloaded()
        {
            request.Dispose();
            if (request.Succeeded)
            {
                // Decoding a large picture takes time, so it runs off the main thread and only the
                // finished image comes back.
                var decoding = Task.Run(() => Decode(request.Data));
                When(() => decoding.IsCompleted, () => Decoded(decoding));
            }
            else
            {
                Fail($"Failed to load image from URL: {LogText.Quote(url)}. Error: {request.Error}");
            }
        }

        void Decoded(Task<SKImage?> decoding)
        {
            // This test comes first because reading Result on a faulted task would throw. The task
            // wraps its error in an AggregateException, so the inner one is logged.
            if (decoding.Exception?.InnerException is { } error)
                Fail($"Exception while loading image from URL: {LogText.Quote(url)}. Exception: {LogText.Escape(error.Message)}");
            else if (decoding.Result is { } image)
                result.SetResult(Sprite.FromImage(url, image, pivot, pixelsPerUnit));
            else
                Fail($"Failed to extract texture from URL: {LogText.Quote(url)}");
        }

        void Fail(string message)
        {
            Log.Error(message);
            result.SetResult(null);
        }
    }

    private static void When(Func<bool> condition, Action then) => App.Defer(() =>
    {
        // A false condition queues another check, so waiting blocks no thread.
        if (condition()) then();
        else When(condition, then);
    });

    private static SKImage? Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        // The codec knows the size before any pixels are decoded: 4096 x 4096 passes, 4097 x 10
        // gives null. Data that yields no codec fails the same pattern.
        if (codec is not { Info: { Width: <= MaxSide, Height: <= MaxSide } }) return null;
        using var bitmap = SKBitmap.Decode(codec);
        return bitmap is null ? null : SKImage.FromBitmap(bitmap);
    }
}
