namespace Formicary.Game.Map;

/// <summary>The icon that says which of the player's ants are on a tile.</summary>
public static class AntIcon
{
    public const string Workers = "工蚁";
    public const string Soldiers = "兵蚁";
    public const string None = "取消";
}
