/*
 * Drives the headless game through a fixed list of tours and hands it over at each screen worth a
 * picture. Each tour runs in a fresh game, kept in a shared field that the helpers work on, so
 * tours do not depend on each other, but the steps within one do: a button can be pressed only if
 * the step before left it on screen. Staging sets up what would take long to reach, and presses do
 * the rest. A press that finds no button throws, which ends the whole run.
 */
namespace Formicary.Playtest;

/// <summary>Takes a picture of every screen and panel.</summary>
/// <param name="look">Is called with the game at each screen, and the screen's name.</param>
/// <param name="begin">Is called with each new game that the tour starts.</param>
public sealed class Shots(int width, int height, Action<Pilot, string> look, Action<Pilot>? begin = null)
{
    /// <summary>
    /// Rooms are dug in this order, each on the free cell nearest to the queen, so the order
    /// decides where they lie in the pictures.
    /// </summary>
    private static readonly RoomType[] EveryRoom =
    [
        RoomType.nursery, RoomType.workerbarracks, RoomType.materialstorage, RoomType.soldierbarracks, RoomType.maintenance,
        RoomType.mushroomfarm, RoomType.guardpost, RoomType.licefarm, RoomType.dronebarracks, RoomType.cemetery, RoomType.scouts,
        RoomType.foodstorage, RoomType.workerbarracks,
    ];

    /// <summary>
    /// Set by Tour before each tour and disposed after it, so the private methods may run only from
    /// within a tour.
    /// </summary>
    private Pilot pilot = null!;

    public static void WriteTo(string folder, int width, int height)
    {
        // Shared by the whole run and raised before use: the first pictures are 01-consent and
        // 02-main-menu, and a picture added early renumbers those after it.
        var count = 0;
        new Shots(width, height, (pilot, name) => pilot.Host.CaptureScreen(Path.Combine(folder, $"{++count:00}-{name}.png"))).Tour();
        Console.WriteLine($"{count} pictures in {folder}");
    }

    public void Tour()
    {
        Action[] tours =
            [Menus, Tutorial, Nest, NestPanels, Orders, Outposts, Fights, Rivals, Seasons, Rewards, Endings, Extremes, Questions];
        foreach (var tour in tours)
        {
            // The same seed each time makes the dice repeat. Only Menus starts as a newcomer,
            // because the consent question would cover the main menu for the others.
            using var fresh = new Pilot(seed: 7, isNewcomer: tour == Menus);
            pilot = fresh;
            pilot.Stage.Resize(width, height);
            begin?.Invoke(pilot);
            tour();
        }
    }

    private void Shoot(string name, double wait = 0.2)
    {
        // Parks the pointer at (-1, -1), off the canvas, so that it does not rest on the button
        // pressed last.
        pilot.Stage.Input.PointerMove(new Vector2(-1));
        pilot.Host.Wait(wait);
        look(pilot, name);
    }

    /// <summary>Presses the buttons, takes the picture, and leaves the panel with Esc.</summary>
    private void Visit(string name, params string[] buttons)
    {
        // Without buttons, this takes what is already open. Esc is struck once, so a panel opened
        // from another one leaves that one open for the next step.
        Array.ForEach(buttons, button => pilot.Press(button));
        Shoot(name);
        pilot.Host.Strike(Key.Escape);
    }

    /// <summary>
    /// Needs the main menu, where new games start. Digging gives no room its bonus, so the scouts'
    /// flag is set by hand. The ants are spawned anew once the rooms exist, first with none and
    /// then with 96 workers of 126 and 45 soldiers of 55.
    /// </summary>
    private void Thrive(int rivals = 0)
    {
        pilot.StartNewGame(rivals);
        pilot.Prosper();
        pilot.Dig(EveryRoom);
        pilot.Colony.scoutRoom = true;
        pilot.Prosper(workers: 0, soldiers: 0);
        pilot.Prosper(workers: 96, soldiers: 45);
    }

    private void Harvest(Tile tile)
    {
        pilot.Tap(tile);
        pilot.Press("收获");
    }

    /// <summary>Explores the cells near home and harvests a few of them.</summary>
    private void Spread()
    {
        var home = pilot.Map.startTile;
        var near = pilot.Map.cellList.FindAll(tile => tile != home && HexGrid.IsWithin(tile.Position, home.Position, 2));
        // Leaves the cells at 1, 5, 9 and so on fogged, so the map shows both kinds. The list is
        // made first, as exploring changes the state that is tested.
        near.Where((tile, i) => i % 4 != 1 && tile.tileState.IsUnexplored).ToList().ForEach(tile => tile.Explored());
        // Takes at most three. Tapping leads to the map, so the view ends there if there was food
        // at all.
        near.Where(tile => tile.tileState == TileState.HasFood).Take(3).ToList().ForEach(Harvest);
        RTS_NewSyntaxe.instance.ResetPosition();
    }

    private void Menus()
    {
        Visit("consent");
        Shoot("main-menu");
        Visit("settings", "设置");
        Visit("top-five", "排行榜");
        // A file that exists but cannot be read as a save lets the restarted menu offer to
        // continue and then refuse.
        File.WriteAllText(SaveLoad.FilePath, "not a save");
        Quit.Restart();
        pilot.Host.Wait(0.1);
        Visit("save-refused", "继续游戏");
        pilot.Stage.LoadScene(SceneIndex.Splash);
        Shoot("splash");
    }

    private void Tutorial()
    {
        pilot.StartNewGame();
        foreach (var (i, place) in TutorialPlace.All.Index())
        {
            // The pilot has marked these screens as seen, so they are called up directly.
            TutorialControl.instance.ShowRegardless(place);
            Visit($"tutorial-{i:00}");
        }
    }

    private void Nest()
    {
        pilot.StartNewGame();
        Shoot("nest-start", wait: 6);
        pilot.Tap(pilot.FreeCell());
        Shoot("build-panel");
        pilot.Press("雄蚁室");
        Shoot("notice");
        pilot.Press("材料仓");
        Shoot("construction", wait: 3);
        // Thrive needs the main menu again. The game so far had only its starting stores, which
        // the notice and the first construction are taken with.
        pilot.Restart();

        Thrive();
        Spread();
        pilot.Press("蚁巢");
        pilot.Press("产卵", 14);
        pilot.NextTurn();
        pilot.Tap(pilot.FreeCell());
        pilot.Press("食物仓");
        Shoot("nest-far", wait: 20);
        // Positive steps zoom in, while tapping a cell has zoomed all the way out. The drag then
        // goes 40 right and 90 against the y axis.
        pilot.Stage.Input.Wheel(pilot.Stage.CanvasSize / 2, 4);
        pilot.Host.Drag(pilot.Stage.CanvasSize / 2, pilot.Stage.CanvasSize / 2 - new Vector2(-40, 90));
        Shoot("nest");
        for (var quality = 1; quality >= 0; quality--)
        {
            pilot.Stage.Quality = quality;
            Shoot($"nest-quality-{quality}");
        }
    }

    private void NestPanels()
    {
        Thrive();
        Visit("maintenance", "维护", "Repair");
        Visit("cull", "淘汰");
        // Esc goes back from the statistics to the pause menu, so the next two visits find their
        // buttons without opening it again.
        Visit("statistics", "菜单", "统计");
        Visit("quit", "退出游戏");
        Visit("pause", "保存");
        pilot.Colony.Drones = 40;
        pilot.Press("雄蚁");
        Shoot("drone-panel");
        pilot.Press("释放雄蚁");
        // The flight takes four turns from release to victory: one to the walking picture, two to
        // the flying one and one more to the win.
        pilot.NextTurn();
        Shoot("swarm-walking", wait: 4);
        pilot.NextTurn(2);
        Shoot("swarm-flying", wait: 4);
        pilot.NextTurn();
        Visit("win");
    }

    private void Orders()
    {
        Thrive();
        pilot.Press("地图");
        Shoot("map-start");
        pilot.Tap(pilot.Ring(0));
        Shoot("explore");
        pilot.Press("派遣10只工蚁");
        // The contents are set by hand, so the harvest panel opens whatever the seed put there.
        var food = pilot.Ring(1).Holding(sugar: 100).Explored();
        pilot.Tap(food);
        Shoot("harvest");
        pilot.Press("收获");
        // The same tile, now with harvesters on it, opens the panel that calls them home.
        pilot.Tap(food);
        Visit("send-home");
        pilot.Press("侦察");
        Shoot("scout");
        pilot.Press("派遣");
        Spread();
        pilot.NextTurn();
        Shoot("map", wait: 8);
        pilot.Stage.Input.Wheel(pilot.Stage.CanvasSize / 2, 14);
        RTS_NewSyntaxe.instance.MoveToPosition(pilot.Map.startTile.Position);
        pilot.Press("<<");
        Shoot("map-tilted", wait: 2);
    }

    private void Outposts()
    {
        Thrive();
        var site = pilot.Site();
        pilot.Tap(site);
        Shoot("outpost-site");
        pilot.Press("建造");
        pilot.NextTurn(6);
        Shoot("outpost-on-map", wait: 6);
        pilot.Tap(site);
        Shoot("outpost");
        // Each of these three visits falls back to the outpost's panel, so the tile is tapped only
        // once.
        Visit("outpost-collect", "Collect");
        Visit("outpost-upgrade", "升级");
        Visit("outpost-demolish", "拆除");
    }

    private void Fights()
    {
        Thrive();
        var lair = pilot.Ring(2).WithInsects(300, 2, "Mantis!").Explored();
        pilot.Tap(lair);
        // The panel starts at one squad, so four presses make five.
        pilot.Press("PlusButton", 4);
        Shoot("insects");
        pilot.Press("Fight");
        pilot.NextTurn();
        Shoot("fight-waiting", wait: 2);
        pilot.Tap(lair);
        Shoot("fight-ready");
        pilot.Press("开战");
        Shoot("fight", wait: 2.4);
        Shoot("fight-won", wait: 3);
    }

    private void Rivals()
    {
        Thrive(rivals: 3);
        var rival = AIController.instance.ActiveAIs[0];
        rival.FindFreeRoomNeighbor();
        // WithParty comes last so that its tile state, HasEnemy, is the one that stands.
        pilot.Tap(pilot.Ring(3).Holding(sugar: 100).Explored().WithParty(rival, 24));
        Shoot("party");
        Visit("party-scare", "吓跑");
        Visit("party-capture", "捕捉");
        Visit("party-attack", "攻击");
        // The visits came back to the party's panel, and this closes it.
        pilot.Host.Strike(Key.Escape);

        var nest = rival.aiNest!.Explored();
        pilot.Map.GetNeighbours(nest).ForEach(tile => tile.Explored());
        pilot.NextTurn(2);
        pilot.Tap(nest);
        Shoot("rival-nest", wait: 8);
        pilot.Press("攻打");
        pilot.Press("PlusButton", 8);
        Shoot("rival-attack");
        pilot.Press("派遣");
        pilot.NextTurn();
        Shoot("rival-on-map", wait: 5);
        pilot.Tap(nest);
        pilot.Press("开战");
        Shoot("rival-fight", wait: 5);
        pilot.Press("返回");
        Shoot("rival-beaten");
        pilot.Press("奴役蚁群");
        Shoot("rival-enslave");
        pilot.Press("奴役");
        Visit("rival-tribute");
        // The nest stays on the map while its colony is gone from the list, which brings up the
        // error panel.
        AIController.instance.ActiveAIs.Remove(rival);
        pilot.Tap(nest);
        Visit("rival-error");
    }

    private void Seasons()
    {
        Thrive();
        pilot.SkipTo(Season.LateSummer);
        Shoot("nest-summer", wait: 2);
        pilot.SkipTo(Season.LateAutumn);
        Shoot("nest-autumn", wait: 2);
        Spread();
        // Three turns from late autumn lead through early winter and midwinter to late winter, so
        // the order of the pictures follows the calendar.
        pilot.NextTurn();
        Shoot("map-early-winter", wait: 2);
        pilot.Press("蚁巢");
        pilot.NextTurn();
        Shoot("nest-midwinter", wait: 6);
        pilot.NextTurn();
        Shoot("nest-late-winter");
        pilot.Press("地图");
        Shoot("map-late-winter", wait: 2);
    }

    private void Rewards()
    {
        Thrive();
        pilot.Press("奖励");
        Shoot("videos");
        pilot.Press("Video Coins");
        Shoot("video", wait: 2);
        // With the 2 seconds before the picture, this makes 5.1, enough for the video to end by
        // itself. Leaving it with Esc would not count as watching.
        pilot.Host.Wait(3.1);
        Visit("video-watched");
        pilot.Press("商店");
        pilot.Press("Buy NoAds");
        Shoot("shop", wait: 0.8);
        pilot.Host.Strike(Key.Escape);
        AdLibrary.instance.ShowInterstitial(null);
        Shoot("interstitial", wait: 2);
    }

    private void Endings()
    {
        pilot.StartNewGame();
        pilot.Colony.FoodCarbon = 0;
        pilot.NextTurn();
        Shoot("game-over");
        Visit("revive", "复活", "花 10 金币复活");
    }

    /// <summary>The longest texts and the largest numbers.</summary>
    private void Extremes()
    {
        Thrive();
        var colony = pilot.Colony;
        // Stores at 88888 of 44444 give the widest figures. They are written past the game's own
        // methods, so the calls below bring the labels up to date.
        colony.workerAnts = colony.soldierAnts = colony.foodCarbon = colony.foodProtein = colony.constructionMaterial = 88888;
        colony.workerMax = colony.soldierMax = colony.carbonMax = colony.proteinMax = colony.constructionMaterialMax = 44444;
        colony.Drones = colony.deadWorkerAnts = colony.lice = colony.mushroom = colony.larva = 12345;
        colony.UpdateNumbers();
        EventPanelHandler.instance.StorageText();
        EventPanelHandler.instance.DiedAnts();
        colony.eventOverride = "<color=red>你的蚂蚁在收获期遭受到了攻击12 只死亡</color>\n<color=Red>一个蚁群背叛了你!</color>";
        // These are the bounds of the daily event's roll, so the fix must come before the event is
        // generated.
        pilot.Dice.Fix(1, DailyEvents.Count + 1, 9);
        colony.GenerateEvent();
        Shoot("longest-texts");
        GUILink.guiLink.ShowErrorMessage(Notice.Protein);
        GUILink.guiLink.ShowErrorMessage(Notice.RivalsFighting);
        Shoot("two-notices");
    }

    /// <summary>The questions asked before what cannot be undone, and the notice while a new quality is applied.</summary>
    private void Questions()
    {
        Thrive(rivals: 3);
        Visit("ask-regicide", "淘汰", "结束游戏");
        // The visit's Esc only takes back the question, and this one closes the panel beneath it.
        pilot.Host.Strike(Key.Escape);
        Visit("ask-restart", "菜单", "重新开始");
        pilot.Host.Strike(Key.Escape);
        pilot.Press("菜单");
        pilot.Press("设置");
        pilot.Press("简单");
        Shoot("quality-notice", wait: 0.5);
        // Lets the notice pass before Esc is struck for the settings and then for the menu.
        pilot.Host.Wait(1);
        pilot.Host.Strike(Key.Escape);
        pilot.Host.Strike(Key.Escape);

        var rival = AIController.instance.ActiveAIs[0];
        var nest = rival.aiNest!.Explored();
        pilot.Map.GetNeighbours(nest).ForEach(tile => tile.Explored());
        pilot.NextTurn(2);
        // Puts the nest in the state of a beaten one, so the panel offers its spoils without a
        // fight.
        rival.attackTimer = AINestPopUp.TurnsOfSlavery;
        pilot.Tap(nest);
        pilot.Host.Wait(1);
        Visit("ask-take-food", "抢夺食物");
        Visit("ask-destroy", "摧毁蚁群");
    }
}
