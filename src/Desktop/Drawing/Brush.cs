/*
 * Sets up the shared Skia paints for shapes and images, and draws labels as cached text blobs.
 * Flat, Tinted and Glow reconfigure and return one paint, so a caller must finish drawing with it
 * before asking for another. Write draws a label in layers, highlight, then outline, then fill,
 * with positions taken from the label's layout. Dispose releases the paints, filters and blobs, so
 * nothing handed out may be used after it.
 */
using SkiaSharp;

namespace Formicary.Desktop.Drawing;

/// <summary>Paints and text blobs, kept between frames so that drawing allocates nothing.</summary>
internal sealed class Brush : IDisposable
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private const int CacheLimit = 2048;

    /// <summary>From the middle of a line down to its baseline, in font sizes.</summary>
    private const float BaselineDrop = 0.37f;

    private readonly SKPaint paint = new();
    private readonly SKPaint ink = new() { IsAntialias = true };
    private readonly SKPaint rim = new() { IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly Dictionary<SKColor, SKColorFilter> tints = [];
    private readonly Dictionary<(string Text, float Size, bool Bold), SKTextBlob?> blobs = [];

    /// <summary>
    /// The alpha multiplies the colour's own, so 0.5 on a half-transparent colour gives 0.25.
    /// </summary>
    public static SKColor ToSkia(Color color, float alpha = 1) =>
        (SKColor)new SKColorF(color.R, color.G, color.B, color.A * alpha);

    public SKPaint Flat(Color color, float alpha)
    {
        // Tinted and Glow leave their filter or blend mode on the shared paint, so both are reset
        // here.
        paint.ColorFilter = null;
        paint.BlendMode = SKBlendMode.SrcOver;
        paint.Color = ToSkia(color, alpha);
        return paint;
    }

    /// <summary>A paint that multiplies an image by a colour.</summary>
    public SKPaint Tinted(Color color, float alpha)
    {
        Flat(Color.White, color.A * alpha);
        // The tint is made opaque because its alpha already went into the paint, so a fading image
        // reuses one filter instead of adding one for each alpha.
        var tint = ToSkia(color with { A = 1 });
        if (tint != SKColors.White)
        {
            if (!tints.TryGetValue(tint, out var filter))
            {
                tints[tint] = filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
            }

            paint.ColorFilter = filter;
        }

        return paint;
    }

    /// <summary>A paint that lightens an image by drawing it over itself.</summary>
    public SKPaint Glow(float alpha)
    {
        Flat(Color.White, alpha).BlendMode = SKBlendMode.Plus;
        return paint;
    }

    /// <summary>Draws a label's text in a box of the given width around a centre, both in pixels.</summary>
    public void Write(SKCanvas canvas, Label label, Vector2 center, float width, float scale, float alpha)
    {
        if (label.Highlight.A > 0)
        {
            Highlight(canvas, label, center, scale, alpha);
        }

        if (label.Outline.A > 0)
        {
            rim.Color = ToSkia(label.Outline, alpha);
            // Half of the stroke falls outside the letters: at 20 pixels it is 4.4 wide and shows
            // 2.2, since the fill is drawn over the rest.
            rim.StrokeWidth = label.FontSize * scale * 0.22f;
            WriteRuns(canvas, label, center, width, scale, alpha, rim);
        }

        WriteRuns(canvas, label, center, width, scale, alpha, ink);
    }

    public void Dispose()
    {
        ForgetBlobs();
        paint.Dispose();
        ink.Dispose();
        rim.Dispose();
        foreach (var filter in tints.Values)
        {
            filter.Dispose();
        }
    }

    private void Highlight(SKCanvas canvas, Label label, Vector2 center, float scale, float alpha)
    {
        var layout = label.Layout;
        var height = label.FontSize * TextLayout.LineSpacing * scale;
        ink.Color = ToSkia(label.Highlight, alpha);
        for (var i = 0; i < layout.Runs.Count; i++)
        {
            // A run at X 0 starts its line and LineWidth spans the whole line, so a line of
            // several runs gets one box.
            if (layout.Runs[i] is { X: 0 } run)
            {
                var width = run.LineWidth * scale + height / 2;
                // With two lines, the first box starts one height above the centre and the second
                // at the centre.
                var top = center.Y + height * (run.Line - layout.Lines / 2f);
                canvas.DrawRoundRect(SKRect.Create(center.X - width / 2, top, width, height), height / 3, height / 3, ink);
            }
        }
    }

    private void WriteRuns(SKCanvas canvas, Label label, Vector2 center, float width, float scale, float alpha, SKPaint pen)
    {
        var layout = label.Layout;
        var size = label.FontSize * scale;
        for (var i = 0; i < layout.Runs.Count; i++)
        {
            var run = layout.Runs[i];
            if (Blob(run, size) is { } blob)
            {
                // Align shares out the spare width: a 120-pixel line in a box of 200 starts 40
                // pixels in at 0.5.
                var x = center.X - width / 2 + (width - run.LineWidth * scale) * label.Align + run.X * scale;
                var y = center.Y + size * ((run.Line + 0.5f - layout.Lines / 2f) * TextLayout.LineSpacing + BaselineDrop);
                // Only the fill takes a run's own colour; the outline pass draws with rim, whose
                // colour Write has set.
                ink.Color = ToSkia(run.Color ?? label.Color, alpha);
                canvas.DrawText(blob, MathF.Round(x), MathF.Round(y), pen);
            }
        }
    }

    private SKTextBlob? Blob(TextRun run, float size)
    {
        // A null blob is cached too, so text that yields none is not tried again.
        if (!blobs.TryGetValue((run.Text, size, run.Bold), out var blob))
        {
            if (blobs.Count >= CacheLimit)
            {
                // Dropping everything is possible because WriteRuns draws each blob before it asks
                // for the next.
                ForgetBlobs();
            }

            using var font = Fonts.Shipped.Create(size, run.Bold);
            blobs[(run.Text, size, run.Bold)] = blob = SKTextBlob.Create(run.Text, font);
        }

        return blob;
    }

    private void ForgetBlobs()
    {
        foreach (var blob in blobs.Values)
        {
            blob?.Dispose();
        }

        blobs.Clear();
    }
}
