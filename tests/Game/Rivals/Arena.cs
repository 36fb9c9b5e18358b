namespace Formicary.Tests.Game.Rivals;

/// <summary>A map with nothing on it but what a test puts there, and the presses that every fight takes.</summary>
internal static class Arena
{
    public const string Victory = "<color=green>胜利</color>";
    public const string Defeat = "<color=red>失败</color>";
    public const string Flight = "<color=orange>逃走</color>";

    public static AIController Registry => AIController.instance;

    public static LiveFightPopUp LiveFight => LiveFightPopUp.instance;

    /// <summary>The player has 100 workers and 50 soldiers, and luck spares or costs no soldier.</summary>
    public static Pilot Open()
    {
        var game = Pilot.QuietGame();
        game.Prosper();
        game.Map.cellList.ForEach(tile => tile.Holding());
        game.Dice.Fix(-0.1f, 0.1f, 0f);
        return game;
    }

    /// <summary>A young colony under the fog: 30 workers and 10 soldiers, with sugar for years unless less is given.</summary>
    public static AI AddRival(this Pilot game, AntRole kind = AntRole.AIFireAnt, int row = 9, int col = 4, int sugar = 1000)
    {
        var nest = game.Cell(row, col);
        var rival = new AI(Registry.ActiveAIs.Count, kind) { y = row, x = col, aiNest = nest, chd = sugar, chdMax = 1000 };
        Registry.ActiveAIs.Add(rival);
        nest.TurnIntoAINest(rival.id, rival.aiName, rival.colorIndex);
        game.Map.PlaceAI(nest, isDrone: false);
        return rival;
    }

    public static AI WithAnts(this AI rival, int workers, int soldiers)
    {
        rival.workerAnts = rival.totalWorkers = workers;
        rival.soldierAnts = rival.totalSoldiers = soldiers;
        return rival;
    }

    public static Tile Cell(this Pilot game, int row, int col) => game.Map.Cell(row, col)!;

    public static Tile ExploredNest(this AI rival) => rival.aiNest!.Explored();

    /// <summary>A party on 100 sugar beside the player's home.</summary>
    public static Tile AddParty(this Pilot game, AI rival, int workers, int side = 0) =>
        game.Ring(side).Holding(sugar: 100).Explored().WithParty(rival, workers);

    public static string Label(this Tile tile) => tile.labelAnchor.Text.Text;

    /// <summary>Opens the attack order against whoever is on a tile and chooses the soldiers.</summary>
    public static void ChooseSoldiers(this Pilot game, Tile tile, int soldiers)
    {
        game.Tap(tile);
        if (tile.AiID != 0)
        {
            game.Press(tile.AIHarvest ? "攻击" : "攻打");
        }

        game.Press("PlusButton", soldiers / 5 - 1);
    }

    public static void SendSoldiers(this Pilot game, Tile tile, int soldiers)
    {
        game.ChooseSoldiers(tile, soldiers);
        game.Press(tile.AiID == 0 ? "Fight" : "派遣");
    }

    /// <summary>Sends soldiers, lets them arrive, and opens the fight.</summary>
    public static void Confront(this Pilot game, Tile tile, int soldiers)
    {
        game.SendSoldiers(tile, soldiers);
        game.NextTurn();
        game.Tap(tile);
    }

    public static void FightToTheEnd(this Pilot game)
    {
        game.Press("开战");
        game.Host.Wait(5, frameTime: 0.1);
    }

    public static void FleeAfter(this Pilot game, double seconds)
    {
        game.Press("开战");
        for (var frame = 0; frame < 60 && !LiveFight.running; frame++)
        {
            game.Host.Wait(1 / 60.0);
        }

        game.Host.Wait(seconds);
        game.Press("逃跑");
    }

    /// <summary>Wins a fight for the nest and stops at the three orders.</summary>
    public static void Conquer(this Pilot game, AI rival)
    {
        game.Confront(rival.ExploredNest(), soldiers: 30);
        game.FightToTheEnd();
        game.Press("返回");
    }

    public static void Confirm(this Pilot game, string order, string verb)
    {
        game.Press(order);
        game.Press(verb);
    }

    /// <summary>Collects the tile events from now on.</summary>
    public static List<(string News, Tile Tile)> ListenToTiles()
    {
        var heard = new List<(string, Tile)>();
        EventManager.StartListening(Channels.Tiles, (news, tile) => heard.Add((news, tile)));
        return heard;
    }

    public static void AssertOnFreeMap(this Pilot game)
    {
        Assert.True(game.IsOnMap);
        Assert.False(MapLogic.instance.lockDownMap);
        Assert.Null(game.Stage.Input.TopModal);
        Assert.True(game.CanPress("蚁巢"));
        Assert.True(game.CanPress("下一回合"));
    }
}
