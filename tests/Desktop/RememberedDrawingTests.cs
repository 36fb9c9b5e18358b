using Formicary.Desktop.Drawing;
using Formicary.Tests.Platform;
using SkiaSharp;

namespace Formicary.Tests.Desktop;

/// <summary>A drawing is read back as parsed at the start before, unless what was kept cannot be trusted.</summary>
public class RememberedDrawingTests
{
    private static readonly Picture Drawing = Formicary.Game.Art.Icons.App;

    public static TheoryData<string, Func<byte[], byte[]>> Keepings => new()
    {
        { "as it was written", kept => kept },
        { "cut short", kept => kept[..(kept.Length / 2)] },
        { "damaged after its stamp", kept => [.. kept[..16], .. Enumerable.Repeat((byte)7, kept.Length - 16)] },
        { "from another source", _ => [.. Enumerable.Repeat((byte)0, 16), .. Another()[16..]] },
        { "empty", _ => [] },
    };

    [Theory]
    [MemberData(nameof(Keepings))]
    public void A_kept_drawing_is_read_back_only_when_whole_and_from_the_same_source(string keeping, Func<byte[], byte[]> spoil)
    {
        using var folder = new TemporaryFolder();
        var kept = folder["title.skp"];
        using var parsed = Assets.Parse(Drawing, kept);
        File.WriteAllBytes(kept, spoil(File.ReadAllBytes(kept)));

        using var again = Assets.Parse(Drawing, kept);
        Assert.True(Pixels(parsed).SequenceEqual(Pixels(again)), keeping);

        // Whatever was spoilt is written again whole.
        using var third = Assets.Parse(Drawing, kept);
        Assert.True(Pixels(parsed).SequenceEqual(Pixels(third)), keeping);
        Assert.True(new FileInfo(kept).Length > 16, keeping);
    }

    /// <summary>What is kept of another drawing.</summary>
    private static byte[] Another()
    {
        using var folder = new TemporaryFolder();
        Assets.Parse(Formicary.Game.Art.Illustrations.Title, folder["other.skp"]).Dispose();
        return File.ReadAllBytes(folder["other.skp"]);
    }

    private static byte[] Pixels(SKPicture picture)
    {
        using var bitmap = new SKBitmap(64, 64);
        using var canvas = new SKCanvas(bitmap);
        canvas.DrawPicture(picture, SKMatrix.CreateScale(64 / picture.CullRect.Width, 64 / picture.CullRect.Height));
        return bitmap.Bytes;
    }
}
