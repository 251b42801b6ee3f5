/*
 * Checks ArtDrawing, which turns SVG text into a picture, by the pixels it gives, by the shipped
 * art files and by its messages for what it refuses. The first and the last test go through Draw,
 * which renders text under a made-up file name; the second reads the real files.
 */
using SkiaSharp;

namespace Vantoria.Engine.Tests;

public class ArtDrawingTests
{
    [Fact]
    public void Groups_clips_transforms_gradients_and_holes_draw_as_svg_has_them()
    {
        // The view box and the bitmap are both 100 by 100, so the numbers in the markup are also
        // pixel positions.
        using var pixels = Draw("""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" fill="#00f">
              <defs>
                <radialGradient id="light"><stop offset="0" stop-color="#fff"/><stop offset="100%" stop-color="#000"/></radialGradient>
                <clipPath id="left"><rect width="50" height="100"/></clipPath>
              </defs>
              <g clip-path="url(#left)"><rect width="100" height="20"/></g>
              <rect width="5" height="5" transform="translate(60 30) scale(2)"/>
              <rect x="60" y="60" width="40" height="20" fill="url(#light)"/>
              <path d="M0 45H40V55H0Z M10 47H30V53H10Z" fill="#0f0" fill-rule="evenodd"/>
              <g opacity="0.5"><rect y="80" width="20" height="20" fill="#f00"/><rect x="10" y="80" width="20" height="20" fill="#f00"/></g>
            </svg>
            """);

        // The rectangle is 100 wide but its group is clipped to the left 50, so x 25 is filled and
        // x 75 stays clear.
        Assert.Equal(new SKColor(0, 0, 255), pixels.GetPixel(25, 10));
        Assert.Equal(0, pixels.GetPixel(75, 10).Alpha);
        // The steps of a transform apply from the last: scaled, then moved.
        Assert.Equal(new SKColor(0, 0, 255), pixels.GetPixel(68, 38));
        // A gradient's default box is the shape's own.
        Assert.InRange(pixels.GetPixel(80, 70).Red, 230, 255);
        // The box runs from x 60 to 100, so its centre is at 80 and its radius is 20. Pixel 62
        // lies almost nine tenths of the way out, close to black.
        Assert.InRange(pixels.GetPixel(62, 70).Red, 0, 60);
        // At x 5 only the outer outline encloses the point. At x 20 both do, and the even-odd rule
        // makes that a hole.
        Assert.Equal(new SKColor(0, 255, 0), pixels.GetPixel(5, 50));
        Assert.Equal(0, pixels.GetPixel(20, 50).Alpha);
        // A group fades as one picture, so where its parts overlap it is no darker.
        Assert.InRange(pixels.GetPixel(15, 90).Alpha, 126, 130);
        // Pixel 5 lies under one square and pixel 15 under both. Faded one by one, the overlap
        // would reach an opacity of 0.75, an alpha of about 191 in place of 128.
        Assert.Equal(pixels.GetPixel(5, 90), pixels.GetPixel(15, 90));
    }

    [Fact]
    public void Every_art_file_is_drawn_without_a_refusal()
    {
        // Each file's exception is caught and not thrown, so one failing run lists all the files
        // that are refused. Files that draw give null, which OfType drops.
        var refusals = Directory.GetFiles(Content.FullPath("art"), "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Content.Root, file).Replace('\\', '/'))
            .Select(path => Record.Exception(() => ArtDrawing.Record(path, Content.ReadText(path), new Vector2(100)).Dispose()))
            .OfType<Exception>().Select(error => error.Message);
        Assert.Empty(refusals);
    }

    [Theory]
    [InlineData("""<text>Hi</text>""", "line 2: <text> is not drawn")]
    [InlineData("""<rect width="10" height="10" filter="url(#blur)"/>""", "line 2: filter is not drawn")]
    [InlineData("""<rect width="10" height="10" fill="red"/>""", "line 2: \"red\" is not a colour: expected #RGB or #RRGGBB")]
    [InlineData("""<rect width="10" height="10" fill="url(#sky)"/>""", "line 2: no <radialGradient> is named \"sky\"")]
    [InlineData("""<rect width="1e" height="10"/>""", "line 2: width: \"1e\" is not a number")]
    [InlineData("""<rect width="10" height="10" transform="skewX(30)"/>""", "line 2: transform: \"skewX(30)\" is not a transform")]
    [InlineData("""<path d="M0 0Lbad"/>""", "line 2: d: expected path data")]
    [InlineData("""<path d="M0 0L9 9" stroke="#000" stroke-linecap="pointed"/>""", "line 2: stroke-linecap: \"pointed\" is not a cap")]
    public void What_the_art_cannot_draw_is_refused_with_its_file_and_line(string element, string problem)
    {
        var error = Assert.Throws<ContentException>(() => Draw($"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10">
              {element}
            </svg>
            """).Dispose());
        Assert.Equal($"content/art/test.svg: {problem}", error.Message);
    }

    /// <summary>
    /// The path only names the text in messages; no such file is read. Pixels are kept
    /// unpremultiplied, so a half-faded red still reads as full red with half the alpha. The caller
    /// disposes of the bitmap.
    /// </summary>
    private static SKBitmap Draw(string svg)
    {
        using var picture = ArtDrawing.Record("art/test.svg", svg, new Vector2(100));
        var bitmap = new SKBitmap(new SKImageInfo(100, 100, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.DrawPicture(picture);
        return bitmap;
    }
}
