using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Formicary.Desktop.Drawing;

/// <summary>The drawings beside the executable, each parsed once for the whole process.</summary>
public static class Assets
{
    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets");

    private static readonly ConcurrentDictionary<Picture, Lazy<SKPicture>> Drawings = new();

    public static string PathOf(Picture picture) => Path.Combine([Folder, "art", .. $"{picture.Name}.svg".Split('/')]);

    public static SKPicture Drawing(Picture picture) =>
        Drawings.GetOrAdd(picture, static key => new Lazy<SKPicture>(() => Parse(key))).Value;

    /// <summary>Draws a picture into a rectangle.</summary>
    public static void Draw(SKCanvas canvas, Picture picture, SKRect target)
    {
        var drawing = Drawing(picture);
        var size = drawing.CullRect.Size;
        var matrix = SKMatrix.CreateScaleTranslation(target.Width / size.Width, target.Height / size.Height, target.Left, target.Top);
        canvas.DrawPicture(drawing, in matrix);
    }

    private static SKPicture Parse(Picture picture)
    {
        using var svg = new SKSvg();
        var parsed = svg.Load(PathOf(picture)) ?? throw new InvalidDataException($"{picture} is not a drawing.");

        // Recording it again lets go of the document, which is far larger than the drawing.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
        return recorder.EndRecording();
    }
}
