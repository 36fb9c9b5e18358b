/*
 * Checks the label above a tile: its wording, its colour, the icons and the count. AssertShows
 * compares the visible count and the row of icons, and the tests change a tile's contents and
 * refresh the label by exploring, by a map turn or by ShowTileText.
 */
using Formicary.Game;

namespace Formicary.Tests.Game.Map;

public class LabelTests
{
    [Fact]
    public void An_explored_tile_shows_one_icon_with_its_count()
    {
        using var game = MapPlay.OnMap(rivals: 1);
        var tile = game.Ring(0);

        // One tile is reused, so each case must replace the one before. Sugar wins over protein
        // and protein over material, while a mushroom, lice or insects displace them. A lone icon
        // sits at -17 to leave room for the count, or at 0 without one.
        Check(tile.Holding(sugar: 30, protein: 50), "30", (Art.Icons.Sugar, -17));
        Check(tile.Holding(protein: 50, material: 10), "50", (Art.Icons.Protein, -17));
        Check(tile.Holding(material: 10), "10", (Art.Icons.Material, -17));
        tile.Holding(sugar: 50).TileHasMushroom = true;
        Check(tile, "3", (Art.Icons.Mushroom, -17));
        Check(tile.WithLice(), "2", (Art.Icons.Lice, -17));
        Check(tile.WithInsects(200, 1), null, (Art.Icons.Insect, 0));
        Check(tile.Holding(sugar: 30).WithParty(AIController.instance.ActiveAIs[0], 12), null);
        Check(tile.Holding(), null);

        static void Check(Tile tile, string? count, params (Picture?, float)[] icons) => AssertShows(tile.Explored(), count, icons);
    }

    [Fact]
    public void An_outpost_shows_an_icon_for_each_kind_in_store_and_no_count()
    {
        using var game = MapPlay.OnMap();
        var outpost = game.Outpost(sugar: 10, material: 5);
        // The store was filled directly, so its icons appear only after the next turn.
        AssertShows(outpost, null);

        game.MapTurn();
        // Icons stand 35 apart and centred: two at -17.5 and 17.5, three at -35, 0 and 35.
        AssertShows(outpost, null, (Art.Icons.Sugar, -17.5f), (Art.Icons.Material, 17.5f));

        outpost.TileContentProt = 1;
        game.MapTurn();
        AssertShows(outpost, null, (Art.Icons.Sugar, -35), (Art.Icons.Protein, 0), (Art.Icons.Material, 35));

        game.Order(outpost, "拆除", "拆除");
        AssertShows(outpost, null);
    }

    [Fact]
    public void Rivals_word_and_colour_the_label_until_they_leave()
    {
        using var game = MapPlay.OnMap(rivals: 1);
        var rival = AIController.instance.ActiveAIs[0];
        var tile = game.Ring(0).Holding(sugar: 30).Explored().WithParty(rival, 12);
        Assert.Equal(AIController.instance.GetAntColor(rival.colorIndex), tile.labelAnchor.Text.Color);

        (tile.AISoldiersOnTile, tile.WorkersOnTile) = (3, 10);
        tile.ShowTileText("收割");
        // Rival soldiers beside our workers override the text that was passed in.
        Assert.Equal("Your ants\n are under\nattack!", tile.Label());

        (tile.AISoldiersOnTile, tile.AIWorkersOnTile) = (-1, -3);
        tile.ShowTileText("收割");
        // Negative rival counts are raised to zero while the label is written.
        Assert.Equal(("Contains:\n", 0, 0), (tile.Label(), tile.AISoldiersOnTile, tile.AIWorkersOnTile));

        tile.RemoveAI();
        tile.ShowTileText("");
        Assert.Equal(("水果\n", Color.White), (tile.Label(), tile.labelAnchor.Text.Color));
    }

    /// <summary>
    /// A null count means that the number must be hidden, and an empty icon list that there must be
    /// none.
    /// </summary>
    private static void AssertShows(Tile tile, string? count, params (Picture?, float)[] icons)
    {
        var label = tile.labelAnchor;
        Assert.Equal(count, label.tmpRes.IsShown ? label.tmpRes.Text : null);
        Assert.Equal(icons, label.Icons.Children.Cast<Sprite>().Select(icon => (icon.Picture, icon.Position.X)));
    }
}
