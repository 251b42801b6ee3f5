/*
 * Shows either a sprite that comes with the row or one that ImageLoader downloads. Enable sizes a
 * ready sprite at once; for a URL it returns the reserved height and leaves a routine to fill the
 * space. If the download fails, the space stays empty.
 */
namespace DV.UIKit;

/// <summary>A picture from the content, or one from the web for which a square is kept free.</summary>
public sealed class UID_Image : UIElementDisplay<UIE_Image>
{
    private const float PixelsPerUnit = 100;

    private readonly SpriteRenderer _image = KitLook.Picture();

    public override bool CanShow(UIElement row) => row.Payload is UIE_Image { UseURL: true } or UIE_Image { Sprite: not null };

    protected override IEnumerable<ISceneElement> Build() => [_image];

    protected override float Enable(UIE_Image d, bool reanimate)
    {
        // A download for an earlier row must not land here.
        StopAllRoutines();
        if (d is { UseURL: false, Sprite: { } sprite })
        {
            // Expand fits the width and lets the height follow; otherwise the height is fixed. A
            // 400 x 200 sprite with Height 100 is scaled by 0.5 to 200 x 100.
            Show(sprite, d.Expand ? Width / sprite.Size.X : d.Height / sprite.Size.Y);
            if (reanimate && d.AnimateIn) PuffIn();
            return _image.Size.Y;
        }

        // The pooled row may still hold its last picture, which would show until the download
        // ends.
        _image.Sprite = null;
        StartRoutine(LoadAndDisplayImage(d.Url, d.Height));
        return d.Height;
    }

    protected override void Disable(UIE_Image d)
    {
        if (d.AnimateIn) Puffer.PuffOut();
    }

    private void Show(Sprite sprite, float scale) => (_image.Sprite, _image.Size) = (sprite, sprite.Size * scale);

    private IEnumerator<Wait> LoadAndDisplayImage(string url, float side)
    {
        var loading = ImageLoader.LoadSpriteFromUrlAsync(url, PixelsPerUnit);
        yield return Wait.Until(() => loading.IsCompleted);
        if (loading.Result is { } sprite)
        {
            // Fits the longer side to the square: 800 x 400 with side 200 becomes 200 x 100.
            Show(sprite, side / Math.Max(sprite.Size.X, sprite.Size.Y));
            PuffIn();
        }
        else
        {
            Log.Error("Failed to load image");
        }
    }
}
