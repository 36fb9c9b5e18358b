/*
 * Builds the widgets and worlds of the game, puts them into a scene and connects them. Build runs
 * the constructor, which makes the screens in the order they need each other, then Fill, which
 * adds layers and worlds, attaches the controllers and ends with Bind. The methods from Registry
 * to Wallet each create one controller and fill its fields with widgets, cameras and sounds.
 * Several of these objects go to more than one controller, so a change to one can reach through
 * all its holders.
 */
namespace Formicary.Screens;

/// <summary>The main menu and the whole game: it builds every screen, stacks them, and hands their widgets to the controllers.</summary>
internal sealed class GameScene
{
    private readonly SoundBoard sounds = new();
    private readonly NestView nest = new();
    private readonly RivalNestView rivalNest = new();
    private readonly MapView map = new();
    private readonly TopBar topBar = new();
    private readonly EventPanelHandlerBuilder report = new();
    private readonly ErrorPopUpControlBuilder notice = new();
    private readonly NestMaintenanceBuilder maintenance = new();
    private readonly Modal buildPanel = BuildLogicBuilder.Build();
    private readonly Modal dronePanel = NestDronePanelBuilder.Build();
    private readonly Modal cullPanel = KillAntsBuilder.Build();
    private readonly Modal outpostPanel = new OutpostPopUpBuilder().Root;
    private readonly Modal partyPanel = new AIFightPopupBuilder().Root;
    private readonly RewardScreenBuilder rewards = new();
    private readonly GameOverMenuBuilder endings = new();
    /// <summary>
    /// From here on the fields are set in the constructor, since most of them take other fields,
    /// which a field initializer may not read.
    /// </summary>
    private readonly Modal rivalNestPanel;
    private readonly Modal fightPanel;
    private readonly Modal settings;
    private readonly Modal escMenu;
    private readonly MainMenu menu;
    private readonly NestBar nestBar;
    private readonly Hud hud;
    private readonly OrderPanels orders;

    private GameScene()
    {
        // The order matters, as a field read before its turn would still be null: the menus take
        // settings, the HUD takes nestBar and escMenu, and the order panels take the HUD's scout
        // button.
        settings = OptionsBuilder.Build(sounds);
        menu = new MainMenu(settings);
        escMenu = PauseMenu.Build(settings);
        nestBar = new NestBar(maintenance.Root, dronePanel, cullPanel);
        hud = new Hud(report, nestBar, escMenu, rewards);
        orders = new OrderPanels(hud.Scout);
        rivalNestPanel = new AINestPopUpBuilder(rivalNest.Camera, map.Camera).Root;
        fightPanel = LiveFightPopUpBuilder.Build(sounds);
    }

    public static void Build(Scene scene) => new GameScene().Fill(scene);

    private void Fill(Scene scene)
    {
        // Starts hidden together with the HUD. Nothing in this class shows it; GUILink receives it
        // for that through Registry. The events hang on this canvas and not on hud.Root, so they
        // stay on an active widget when Bind hides hud.Root behind the rival nest panel.
        var gameCanvas = new Widget { Stretch = Stretch.Both, Active = false, Holds = [hud.Root] };
        gameCanvas.Attach(hud.Events);

        // From back to front. The counters stay bright above the panels, since every order is weighed against them.
        Widget[] layers =
        [
            menu.Background, menu.Root, gameCanvas,
            buildPanel, maintenance.Root, dronePanel, cullPanel, .. orders.All, outpostPanel, partyPanel, rivalNestPanel, fightPanel,
            rewards.Videos, rewards.Shop, rewards.Result, escMenu, settings, endings.Win, endings.GameOver,
            .. AdLibraryBuilder.Build(scene.Root), TutorialControlBuilder.Build(scene.Root), topBar.Root, notice.Root,
        ];
        // The order of adding also decides who gets a press, since Widget.HitTest asks the last
        // child first. A layer placed after a modal can therefore still be pressed while that
        // modal is open.
        Array.ForEach(layers, layer => scene.Canvas.Add(layer));
        Array.ForEach([nest.Root, rivalNest.Root, map.Root], world => scene.Root.Add(world));

        // All controllers are created, with their fields filled, before the first one is attached.
        // A new controller needs an entry here, or it never joins the scene.
        Component[] controllers =
        [
            Registry(gameCanvas), Colony(), Nest(), Figures(), Map(), ViewSwitch(), Advertising(), Wallet(), new BuildLogic(),
            new AIController { antColors = Palette.Colonies }, new EventManager(), new DeveloperKeys(), sounds, sounds.Fader,
        ];
        Array.ForEach(controllers, controller => scene.Root.Attach(controller));
        Bind(scene);
    }

    /// <summary>What one screen does to another.</summary>
    private void Bind(Scene scene)
    {
        // The flag is read at each call and assigned, not just tested: when it is false, the call
        // also hides the menu. The singletons in these handlers are likewise looked up only when a
        // handler runs.
        scene.Escape = () => escMenu.Active = GameLogic.instance.AllowedToUseEscape;
        menu.Root.WhenShown(() => sounds.PlayMusic(sounds.NestMusic));
        menu.Root.WhenShown(() => EventPanelHandler.instance.ClearEvents());
        // Music follows whichever camera is shown. The rival nest's camera has no handler here, so
        // showing it leaves the music to the others.
        nest.Camera.WhenShown(() => sounds.PlayMusic(sounds.NestMusic));
        map.Camera.WhenShown(() => sounds.PlayMusic(sounds.MapMusic));
        // The first action runs on showing, the second on hiding. The map tools thus come and go
        // with the map camera, while the next line swaps the two, so that the HUD gives way to the
        // rival nest panel and returns after it.
        map.Camera.Attach(new Visibility(hud.MapTools.Show, hud.MapTools.Hide));
        rivalNestPanel.Attach(new Visibility(hud.Root.Hide, hud.Root.Show));
        // Each panel gets a toggler of its own. A panel in orders.All is covered here and in the
        // layers of Fill; one outside it must be named in both places.
        foreach (var panel in orders.All.Append(outpostPanel).Append(partyPanel).Append(rivalNestPanel).Append(fightPanel))
        {
            panel.Attach(new EventToggler());
        }

        // A notice and a reward's result stand where the news line is, whose ends would stick out beside them.
        void Uncover() => report.News.Active = !notice.Message.IsShown && !rewards.ResultText.IsShown;
        // Both showing and hiding run the same check on both widgets. If the notice closes while a
        // reward's result is still shown, the news line stays hidden until the result goes too.
        notice.Message.Attach(new Visibility(Uncover, Uncover));
        rewards.ResultText.Attach(new Visibility(Uncover, Uncover));

        // The revive offer has a result line of its own.
        endings.GameOver.Attach(new Visibility(rewards.Result.Hide, rewards.Result.Show));
        // Only the showing is handled: hiding this screen does not bring the buttons back from
        // here. AdManager holds the same group as ui_holdsButtons.
        endings.GameOver.WhenShown(() =>
        {
            sounds.DeathBell.Play();
            cullPanel.Hide();
            hud.Buttons.Hide();
        });
    }

    /// <summary>
    /// Hands over references, so the controller changes the very widgets on screen. Where a Caption
    /// is given, it gets the label inside the button and not the button. The canvas comes as a
    /// parameter because it is a local of Fill and not a field.
    /// </summary>
    private GUILink Registry(Widget gameCanvas) => new()
    {
        antWorkerLabel = topBar.Workers,
        antSoldierLabel = topBar.Soldiers,
        droneLabel = topBar.Drones,
        deadAntsLabel = topBar.Dead,
        foodCarbonLabel = topBar.Sugar,
        foodProteinLabel = topBar.Protein,
        constructionMaterialLabel = topBar.Material,
        mushrooms = topBar.Mushrooms,
        lice = topBar.Lice,
        nestHealth = topBar.Health,
        antEggLabel = nestBar.Larvae,
        eggCounterText = nestBar.Eggs,
        releaseDroneButton = nestBar.DroneFlight,
        hatchDroneButton = nestBar.HatchDrone,
        hatchSoldiersButton = nestBar.HatchSoldier,
        hatchWorkersButton = nestBar.HatchWorker,
        gears = nestBar.Gears,
        nextTurnButtonText = hud.NextTurn.Caption,
        eventDescribtion = report.EventLine,
        eventPanel = report.Lines,
        errorMessageHandler = notice.Control,
        holdsBuildButtons = buildPanel,
        NM_Repair = maintenance.Repair.Caption,
        NM_Remove = maintenance.Remove.Caption,
        NM_Expand = maintenance.Expand.Caption,
        NM_HibernateButton = maintenance.Hibernate,
        gameOverScreen = endings.GameOver,
        gameOverTitle = endings.Reason,
        gameOverAddDescribtion = endings.Advice,
        winScreen = endings.Win,
        snow = hud.MapSnow,
        snowNest = nest.Ground.Snow,
        snowAINest = rivalNest.Ground.Snow,
        snowEffect = nest.Ground.Tint,
        snowAIEffect = rivalNest.Ground.Tint,
        mainMenu = menu.Root,
        mainMenuBackground = menu.Background,
        gameCanvas = gameCanvas,
        nestCamera = nest.Camera,
        loadGameButton = menu.Continue,
        startWorkers = menu.Workers,
        startCHD = menu.Sugar,
        startProt = menu.Protein,
        startMat = menu.Material,
        startAI = menu.Rivals,
        loadingText = menu.LoadingText,
    };

    /// <summary>
    /// The two music tracks are the same objects that Bind plays when a camera or the main menu is
    /// shown, so what is done to them here and there affects one track.
    /// </summary>
    private GameLogic Colony() => new()
    {
        seasonGroup = hud.Seasons,
        eggSpriteHolder = nest.Eggs,
        bg_nest = sounds.NestMusic,
        bg_map = sounds.MapMusic,
        interF = sounds.Button,
        interFDeathBell = sounds.DeathBell,
        purchaseSound = sounds.Purchase,
        antsdied = sounds.AntsDied,
    };

    /// <summary>
    /// The panel given here is also the one that GUILink knows as holdsBuildButtons.
    /// </summary>
    private BuildingGridLogic Nest() => new() { Grid = nest.Ground.Grid, buildPanel = buildPanel };

    /// <summary>
    /// The player's ants have one folder for each of the three kinds, the rivals' figures a single
    /// one for all.
    /// </summary>
    private Ant Figures() => new()
    {
        workerAntFolder = nest.Workers,
        soldierAntFolder = nest.Soldiers,
        droneAntFolder = nest.Drones,
        aiAntFolder = rivalNest.Ground.Figures,
    };

    /// <summary>
    /// The rival nest panel was built with the same two cameras that are passed here, so panel and
    /// controller act on the same views.
    /// </summary>
    private MapLogic Map() => new()
    {
        guiGroup = orders.Explore,
        guiHarvestGroup = orders.Harvest,
        guiFightGroup = orders.Insects,
        guiScoutGroup = orders.Scout,
        guiSendHomeGroup = orders.SendHome,
        guiAINestGroup = rivalNestPanel,
        guiAIFightGroup = partyPanel,
        aiNestCamera = rivalNest.Camera,
        forageCamera = map.Camera,
        buttonBackToNest = hud.ToNest,
        chanceOfWin = orders.ChanceCaption,
        antsOnTileText = orders.WorkersOnTile,
        seasonWarning = hud.SeasonWarning,
        seasonWarningText = hud.SeasonWarningText,
        linkToExplorePopUp = orders.ExploreHandler,
        linkToHarvestPopUp = orders.HarvestPopup,
    };

    /// <summary>
    /// Showing either camera also sets off the handlers of Bind: the music for both, and the map
    /// tools for the map. The back button is shared with MapLogic, the scout button with the order
    /// panels.
    /// </summary>
    private BackToNest ViewSwitch() => new()
    {
        mapCamera = map.Camera,
        nestCamera = nest.Camera,
        buttonGroup = hud.NestTools,
        backButton = hud.ToNest,
        scoutButton = hud.Scout,
        audiosource = sounds.BackToNest,
    };

    /// <summary>
    /// There are two result lines because Bind hides the reward's result while the game-over screen
    /// is shown; the second one stands with the endings. Showing the first also hides the news
    /// line.
    /// </summary>
    private AdManager Advertising() => new()
    {
        disableAdsButton = rewards.NoAdsVideo,
        watchAdResultText = rewards.ResultText,
        gameOverResultText = endings.ResultText,
        reviveScreen = endings.ReviveOffer,
        ui_holdsButtons = hud.Buttons,
        adMenuButton = hud.Videos,
    };

    /// <summary>
    /// The coins are shown in two places, with the rewards and with the endings, and each has its
    /// own label to be kept up to date.
    /// </summary>
    private CoinManager Wallet() => new() { coinText = rewards.Coins, revivecoinText = endings.Coins };
}
