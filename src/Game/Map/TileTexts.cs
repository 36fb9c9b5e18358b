namespace Formicary.Game.Map;

/// <summary>The label texts that are written in more than one place, and the three keys of <see cref="Tile.ShowTileText"/>.</summary>
public static class TileTexts
{
    /// <summary>Shows the name of the contents.</summary>
    public const string ContentName = "";

    /// <summary>Shows the stored text again.</summary>
    public const string Saved = "save";

    /// <summary>Empties and hides the label.</summary>
    public const string Reset = "Reset";

    public const string Harvesting = "收割";
    public const string Cleaned = "Area cleaned";
    public const string Contains = "包含:";
    public const string Found = "Found:";
    public const string Ants = "Ants!";
    public const string Outpost = "Outpost";
    public const string ColonyDestroyed = "蚁群\r\n摧毁";

    // These two follow a colony's name.
    public const string Colony = "\r\n蚁群";
    public const string Fighting = "\r\n蚂蚁在战斗！";
}
