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
        { "from another source", _ => Another() },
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

    /// <summary>
    /// Skia finds only some damage by itself: a flipped byte of a colour or a coordinate reads back as another drawing.
    /// Whatever byte of the kept file changed, the drawing is parsed again and kept anew.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.125)]
    [InlineData(0.25)]
    [InlineData(0.375)]
    [InlineData(0.5)]
    [InlineData(0.625)]
    [InlineData(0.75)]
    [InlineData(0.875)]
    [InlineData(1.0)]
    public void A_kept_drawing_with_a_flipped_byte_is_parsed_again(double where)
    {
        using var folder = new TemporaryFolder();
        var kept = folder["title.skp"];
        Assets.Parse(Drawing, kept).Dispose();
        var written = File.ReadAllBytes(kept);
        var damaged = written.ToArray();
        damaged[(int)Math.Round(where * (damaged.Length - 1))] ^= 0x10;
        File.WriteAllBytes(kept, damaged);

        var log = new WrittenLog();
        using var again = Assets.Parse(Drawing, kept, log);
        Assert.Equal(written, File.ReadAllBytes(kept));
        Assert.Equal([$"The kept drawing {Drawing.Name} is damaged, so it is parsed again."], log.Written);
    }

    [Fact]
    public void A_drawing_kept_before_the_game_checked_them_is_parsed_again_without_a_word_of_damage()
    {
        using var folder = new TemporaryFolder();
        var kept = folder["title.skp"];
        Assets.Parse(Drawing, kept).Dispose();
        var written = File.ReadAllBytes(kept);

        // Without the check, the stamp of the source comes first.
        File.WriteAllBytes(kept, written[sizeof(ulong)..]);
        var log = new WrittenLog();
        Assets.Parse(Drawing, kept, log).Dispose();
        Assert.Equal(written, File.ReadAllBytes(kept));
        Assert.Empty(log.Written);
    }

    /// <summary>
    /// A later start draws every picture from what was kept, so nothing of a drawing may be lost in the keeping. Skia, for
    /// one, read a see-through gradient whose first stop lay past its start as if that stop lay at the start. A few pixels
    /// of anti-aliasing may come out otherwise.
    /// </summary>
    [Fact]
    public void Every_drawing_reads_back_as_it_was_parsed()
    {
        const int Size = 160;
        const int Tolerated = Size * Size / 1000;
        using var folder = new TemporaryFolder();
        var differing = Formicary.Game.Art.All.Where(picture =>
        {
            var kept = folder[$"{picture.Name.Replace('/', '-')}.skp"];
            using var parsed = Assets.Parse(picture, kept);
            using var again = Assets.Parse(picture, kept);
            return Pixels(parsed, Size).Zip(Pixels(again, Size)).Count(pair => pair.First != pair.Second) > Tolerated;
        });
        Assert.Empty(differing.Select(picture => picture.Name).ToList());
    }

    /// <summary>What is kept of another drawing.</summary>
    private static byte[] Another()
    {
        using var folder = new TemporaryFolder();
        Assets.Parse(Formicary.Game.Art.Illustrations.Title, folder["other.skp"]).Dispose();
        return File.ReadAllBytes(folder["other.skp"]);
    }

    private static SKColor[] Pixels(SKPicture picture, int size = 64)
    {
        using var bitmap = new SKBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        canvas.DrawPicture(picture, SKMatrix.CreateScale(size / picture.CullRect.Width, size / picture.CullRect.Height));
        return bitmap.Pixels;
    }
}
