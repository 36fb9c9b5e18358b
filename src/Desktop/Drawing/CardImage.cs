using SkiaSharp;

namespace Formicary.Desktop.Drawing;

/// <summary>
/// A picture's pixels. The first time they are drawn on a graphics card they move there, since Skia would upload them by
/// itself but keep them in memory as well.
/// </summary>
internal sealed class CardImage(SKImage pixels) : IDisposable
{
    private SKImage image = pixels;
    private bool isMoved;

    public bool IsOnCard => isMoved;

    /// <summary>The pixels, fit to be drawn on this canvas.</summary>
    public SKImage For(SKCanvas canvas)
    {
        if (canvas.Context is GRContext gpu)
        {
            MoveTo(gpu);
        }

        return image;
    }

    public void MoveTo(GRContext gpu)
    {
        if (!isMoved)
        {
            isMoved = true;
            if (image.ToTextureImage(gpu) is { } texture)
            {
                image.Dispose();
                image = texture;
            }
        }
    }

    public void Dispose() => image.Dispose();
}
