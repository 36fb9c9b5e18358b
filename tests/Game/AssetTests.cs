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
        for (var text = MetadataTokens.UserStringHandle(1); !text.IsNil; text = metadata.GetNextHandle(text))
        {
            characters.UnionWith(metadata.GetUserString(text));
        }

        Assert.Contains('蚁', characters);
        Assert.Equal("", string.Concat(characters.Where(character => !char.IsControl(character) && !Fonts.Shipped.Has(character))));
    }

    [Fact]
    public void The_pictures_that_the_game_names_are_exactly_the_files_that_it_ships()
    {
        // The build folder keeps copies of deleted files, so this looks at the sources.
        var folder = Checkout.PathOf("assets/art");
        var files = Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/')).ToList();
        var named = Art.All.Select(picture => picture.Name + ".svg").ToList();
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
}
