using SkiaSharp;

namespace Formicary.Desktop.Drawing;

/// <summary>
/// A picture of what lies under a world's walking figures, a little larger than the window. While the camera moves, the
/// picture is moved and stretched with it, which costs one copy, and a new one is painted a few objects at a time. It holds
/// the background too, so that it replaces what the window held: blending every pixel of it over a cleared window cost a
/// software card more than the copy itself.
/// </summary>
internal sealed class GroundLayer : IDisposable
{
    /// <summary>The picture reaches past each edge of the window by this share of its size, so that a pan shows no gap.</summary>
    public const float MarginShare = 1 / 5f;

    /// <summary>Stretched further than this, the picture looks coarse and is painted again.</summary>
    private const float Sharpest = 1.2f;

    private static readonly SKPaint Replacing = new() { BlendMode = SKBlendMode.Src };

    private SKSurface? surface;
    private SKImage? picture;
    private SKMatrix ground;
    private SKMatrix origin;
    private SKSizeI screen;
    private SKSizeI planned;
    private SKColor background;

    /// <summary>What the objects painted on the layer looked like, the camera aside.</summary>
    public int Look { get; private set; }

    public bool IsReady => picture != null;

    /// <summary>Goes up with each new picture.</summary>
    public int Version { get; private set; }

    public SKMatrix Ground => ground;

    /// <summary>Where a picture that was begun is painted.</summary>
    public SKCanvas Canvas => surface!.Canvas;

    /// <summary>The pixels beyond each edge of a window of this size that a layer holds.</summary>
    public static SKSizeI Margin(SKSizeI screen) =>
        new((int)MathF.Ceiling(screen.Width * MarginShare), (int)MathF.Ceiling(screen.Height * MarginShare));

    /// <summary>
    /// Lines up a new picture for a window of this size, seen as the ground matrix sees it. Its surface is made and cleared
    /// only by <see cref="Begin"/>, with the first objects painted on it.
    /// </summary>
    /// <param name="background">What the window shows where nothing is painted.</param>
    public void Plan(SKSizeI screen, in SKMatrix ground, int look, SKColor background) =>
        (planned, this.ground, Look, IsBegun, this.background) = (screen, ground, look, false, background);

    /// <summary>Whether the picture lined up last has its surface, to be painted on with <see cref="Origin"/> before all else.</summary>
    public bool IsBegun { get; private set; }

    /// <summary>Makes the surface of the picture lined up and clears it.</summary>
    /// <returns>False when the card gives no layer.</returns>
    public bool Begin(GRContext gpu)
    {
        var margin = Margin(planned);
        var size = new SKSizeI(planned.Width + 2 * margin.Width, planned.Height + 2 * margin.Height);
        if (surface == null || screen != planned)
        {
            Dispose();
            surface = SKSurface.Create(gpu, true, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            screen = planned;
        }

        // While a picture of the surface lives, painting would first copy the whole surface.
        picture?.Dispose();
        picture = null;
        if (surface == null)
        {
            return false;
        }

        origin = SKMatrix.CreateTranslation(margin.Width, margin.Height);
        surface.Canvas.ResetMatrix();
        surface.Canvas.Clear(background);
        IsBegun = true;
        return true;
    }

    /// <summary>What the painting on the layer must start from, in place of the identity.</summary>
    public SKMatrix Origin => origin;

    public void End() => (picture, Version, IsBegun) = (surface!.Snapshot(), Version + 1, false);

    /// <summary>Whether the picture was painted for a window of this size.</summary>
    public bool IsFor(SKSizeI window) => picture != null && screen == window;

    /// <summary>
    /// Whether the picture, moved to where this ground matrix puts it, covers the whole window, which may have been resized
    /// since it was painted.
    /// </summary>
    /// <param name="slack">The share of the margin that must be left over.</param>
    public bool Covers(in SKMatrix now, SKSizeI window, float slack = 0)
    {
        if (picture == null || !Onto(now).TryInvert(out var back))
        {
            return false;
        }

        var margin = Margin(screen);
        var (x, y) = (margin.Width * slack, margin.Height * slack);
        var bounds = SKRect.Create(picture.Width, picture.Height);
        return bounds.Contains(back.MapPoint(-x, -y)) && bounds.Contains(back.MapPoint(window.Width + x, -y))
            && bounds.Contains(back.MapPoint(-x, window.Height + y)) && bounds.Contains(back.MapPoint(window.Width + x, window.Height + y));
    }

    /// <summary>Whether the picture would be stretched so far, in the middle of the window, that it looks blurred.</summary>
    public bool IsBlurredAt(in SKMatrix now)
    {
        var onto = Onto(now);
        var middle = origin.MapPoint(screen.Width / 2f, screen.Height / 2f);
        var (centre, across, down) = (onto.MapPoint(middle), onto.MapPoint(middle.X + 1, middle.Y), onto.MapPoint(middle.X, middle.Y + 1));
        var (a, b) = (across - centre, down - centre);
        return MathF.Abs((a.X * b.Y) - (a.Y * b.X)) > Sharpest * Sharpest;
    }

    /// <summary>Draws the picture where the ground matrix puts it now, over all that the window held.</summary>
    /// <remarks>
    /// Moved, the picture is stretched by a fifth at most before it is painted again, and only while the camera moves or for
    /// the few frames after. Each pixel is then taken from the nearest of the picture's, at most half a pixel away: blending
    /// four of them cost a software card a fifth of its frame.
    /// </remarks>
    public void Draw(SKCanvas canvas, in SKMatrix now)
    {
        var onto = Onto(now);
        canvas.SetMatrix(in onto);
        canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default, Replacing);
    }

    public void Dispose()
    {
        picture?.Dispose();
        surface?.Dispose();
        (picture, surface) = (null, null);
    }

    /// <summary>From the layer's pixels to the window's, with the ground as it is now.</summary>
    private SKMatrix Onto(in SKMatrix now) => now == ground || !ground.TryInvert(out var inverse)
        ? origin.Invert()
        : now.PreConcat(inverse).PreConcat(origin.Invert());
}
