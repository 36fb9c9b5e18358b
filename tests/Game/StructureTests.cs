namespace Formicary.Tests.Game;

public class StructureTests
{
    /// <summary>The namespace is in no global using, so code cannot reach it without naming it.</summary>
    [Fact]
    public void No_rule_depends_on_the_scenes()
    {
        var game = Checkout.PathOf("src", "Game");
        var rules = Directory.GetFiles(game, "*.*", SearchOption.AllDirectories)
            .Where(file => Path.GetExtension(file) is ".cs" or ".props" or ".csproj")
            .Where(file => Path.GetRelativePath(game, file).Split(Path.DirectorySeparatorChar)[0] is not ("Scenes" or "bin" or "obj"))
            .ToList();
        Assert.NotEmpty(rules);

        // Art.Scenes holds pictures and is another thing.
        Assert.All(rules, file => Assert.DoesNotMatch(@"Game\.Scenes|using Scenes|(?<!Art\.)\bScenes\.\w", File.ReadAllText(file)));
    }
}
