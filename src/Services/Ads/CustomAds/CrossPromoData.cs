/*
 * Holds a list of pictures and finds one by a case-sensitive match on its key, the first entry
 * winning if keys repeat.
 */
namespace HUX.Helpers.Cross_Promo;

public sealed record CrossPromoImageData(string ImageKey, Sprite Image);

/// <summary>The pictures that custom cross-promotion ads ask for by key.</summary>
public sealed class CrossPromoData(params IReadOnlyList<CrossPromoImageData> images)
{
    public IReadOnlyList<CrossPromoImageData> Images { get; } = images;

    public Sprite? GetImageByKey(string key)
    {
        var image = Images.FirstOrDefault(entry => entry.ImageKey == key)?.Image;
        // A miss is only logged, so callers must be ready for null.
        if (image is null) Log.Warning($"Image with key '{key}' not found in CrossPromoData.");
        return image;
    }
}
