namespace Formicary.Tests.Game.Rewards;

/// <summary>What the tests of videos, the shop and the revive have in common.</summary>
internal static class RewardsPlay
{
    public const string Success = "<color=green>成功!</color>";
    public const string Skipped = "<color=red>视频还没结束就被跳过了。</color>";
    public const string NoVideo = "<color=red>无法连接服务器</color>";
    public const string TooFewCoins = "<color=red>没有足够的金币</color>";

    /// <summary>Workers, soldiers, sugar, protein and material.</summary>
    public static int[] Stocks(this GameLogic colony) =>
        [colony.WorkerAnts, colony.SoldierAnts, colony.FoodCarbon, colony.FoodProtein, colony.ConstructionMaterial];

    public static void Idle(this Pilot game, double seconds) => game.Stage.Advance(seconds);

    public static void Watch(this Pilot game, string button)
    {
        game.Press(button);
        game.Idle(5);
    }

    /// <summary>The preference as the next start of the app would find it.</summary>
    public static int OnDisk(this Pilot game, string key) => new Preferences(game.Host.DataFolder, game.Host).GetInt(key);

    public static bool ShowsInterstitial(this Pilot game) => game.Texts.Contains("蚂蚁小知识");
}
