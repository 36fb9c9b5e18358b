/*
 * Checks that the shipped fonts and pictures cover what the game uses. Characters come from the
 * string literals compiled into the assembly that holds Art, and pictures from Art.All, compared
 * with the source folder or drawn to a bitmap in memory. The footprint test judges drawn pixels
 * through IsNear, which relies on Cross and Distance for its geometry.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Formicary.Desktop.Drawing;
using Formicary.Game;
using SkiaSharp;

namespace Formicary.Tests.Game;

public class AssetTests
{
    [Fact]
    public void Both_fonts_have_every_character_of_every_text()
    {
        using var assembly = new PEReader(File.OpenRead(typeof(Art).Assembly.Location));
        var metadata = assembly.GetMetadataReader();
        var characters = new HashSet<char>();
        // The heap of string literals has an empty entry at offset 0, so the walk starts at 1. A
        // nil handle marks its end.
        for (var text = MetadataTokens.UserStringHandle(1); !text.IsNil; text = metadata.GetNextHandle(text))
        {
            characters.UnionWith(metadata.GetUserString(text));
        }

        // A walk that found nothing would pass the next check, so one character known to be in use
        // must turn up.
        Assert.Contains('蚁', characters);
        // Control characters such as line breaks need no glyph. Comparing a joined string makes a
        // failure list the missing characters.
        Assert.Equal("", string.Concat(characters.Where(character => !char.IsControl(character) && !Fonts.Shipped.Has(character))));
    }

    [Fact]
    public void The_pictures_that_the_game_names_are_exactly_the_files_that_it_ships()
    {
        // The build folder keeps copies of deleted files, so this looks at the sources.
        var folder = Checkout.PathOf("assets", "art");
        // Names in Art use forward slashes, so Windows separators are replaced before comparing.
        var files = Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/')).ToList();
        var named = Art.All.Select(picture => picture.Name + ".svg").ToList();
        // Both directions are needed: this one finds names without a file, the next one files
        // without a name.
        Assert.Empty(named.Except(files));
        Assert.Empty(files.Except(named));
    }

    [Fact]
    public void Every_picture_draws_something_and_needs_no_installed_font() => Assert.All(Art.All, picture =>
    {
        Assert.DoesNotContain("<text", File.ReadAllText(Assets.PathOf(picture)));
        using var bitmap = new SKBitmap(32, 32);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        Assets.Draw(canvas, picture, SKRect.Create(bitmap.Width, bitmap.Height));
        Assert.Contains(bitmap.Pixels, pixel => pixel.Alpha > 0);
    });

    [Fact]
    public void A_picture_that_gives_its_footprint_shows_nothing_outside_it()
    {
        const int Width = 286, Height = 250;
        var shaped = Art.All.Where(picture => picture.Footprint != null).ToList();
        // Assert.All passes on an empty list, so at least one picture must have a footprint.
        Assert.NotEmpty(shaped);
        Assert.All(shaped, picture =>
        {
            using var drawn = new SKBitmap(Width, Height);
            using (var canvas = new SKCanvas(drawn))
            {
                canvas.Clear();
                Assets.Draw(canvas, picture, SKRect.Create(Width, Height));
            }

            // Smooth filtering reaches a pixel beyond the triangles.
            var triangles = picture.Footprint!.Select(corner => corner * new Vector2(Width, Height)).Chunk(3).ToList();
            var shown = drawn.Pixels;
            // Index i is turned into the centre of its pixel: 287 is column 1, row 1, hence (1.5,
            // 1.5).
            var outside = Enumerable.Range(0, shown.Length).Count(i =>
                shown[i].Alpha > 0 && !triangles.Any(triangle => IsNear(triangle, new Vector2(i % Width + 0.5f, i / Width + 0.5f), 1)));
            Assert.True(outside == 0, $"{picture} shows {outside} pixels outside its footprint.");
        });
    }

    private static bool IsNear(Vector2[] triangle, Vector2 point, float reach)
    {
        var sides = Enumerable.Range(0, 3).Select(i => (From: triangle[i], To: triangle[(i + 1) % 3])).ToList();
        var turns = sides.Select(side => Cross(side.To - side.From, point - side.From)).ToList();
        // Inside a triangle the three cross products share a sign. Both signs are accepted, so
        // corners may run either way round, and zero means on a side's line.
        return turns.All(turn => turn >= 0) || turns.All(turn => turn <= 0)
            || sides.Any(side => Distance(side.From, side.To, point) <= reach);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static float Distance(Vector2 from, Vector2 to, Vector2 point)
    {
        // The clamp keeps the nearest point on the side. From (0,0) to (10,0), point (13,4) gives
        // 1.3, clamped to 1, so its distance is 5. The ends must differ, as the squared length is
        // the divisor.
        var along = Math.Clamp(Vector2.Dot(point - from, to - from) / (to - from).LengthSquared(), 0, 1);
        return Vector2.Distance(point, from + along * (to - from));
    }
}
