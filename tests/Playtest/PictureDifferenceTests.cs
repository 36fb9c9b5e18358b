using SkiaSharp;

namespace Formicary.Tests.Playtest;

/// <summary>The card's pictures are held against the CPU's by this; a comparison that sees nothing would pass every screen.</summary>
public sealed class PictureDifferenceTests
{
    [Fact]
    public void Edges_smoothed_differently_are_alike_and_a_missing_stroke_is_not()
    {
        using var smooth = Picture(canvas => Disc(canvas, antialias: true));
        using var jagged = Picture(canvas => Disc(canvas, antialias: false));
        using var stroked = Picture(canvas => Disc(canvas, antialias: true, stroke: true));

        using (var edges = PictureDifference.Of(smooth.Copy(), jagged.Copy()))
        {
            Assert.True(edges.IsAlike, edges.ToString());
        }

        using var stroke = PictureDifference.Of(smooth.Copy(), stroked.Copy());
        Assert.False(stroke.IsAlike, stroke.ToString());
    }

    /// <summary>A window's width and height are seldom multiples of the squares compared, and its edges count as well.</summary>
    [Fact]
    public void A_stroke_in_the_last_column_or_row_of_an_odd_sized_picture_is_seen()
    {
        foreach (var stroke in new[] { SKRect.Create(64, 20, 2, 12), SKRect.Create(20, 64, 12, 2) })
        {
            using var plain = Picture(canvas => canvas.Clear(SKColors.Black), 66);
            using var marked = Picture(
                canvas =>
                {
                    canvas.Clear(SKColors.Black);
                    using var paint = new SKPaint { Color = SKColors.White };
                    canvas.DrawRect(stroke, paint);
                },
                66);
            using var difference = PictureDifference.Of(plain.Copy(), marked.Copy());
            Assert.False(difference.IsAlike, $"{stroke}: {difference}");
        }
    }

    private static void Disc(SKCanvas canvas, bool antialias, bool stroke = false)
    {
        canvas.Clear(SKColors.Black);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = antialias };
        canvas.DrawCircle(32, 32, 20.5f, paint);

        // About one stroke of a digit of the smallest text.
        if (stroke)
        {
            paint.Color = SKColors.Black;
            canvas.DrawRect(SKRect.Create(30, 24, 2, 12), paint);
        }
    }

    private static SKBitmap Picture(Action<SKCanvas> draw, int size = 64)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        draw(canvas);
        return bitmap;
    }
}
