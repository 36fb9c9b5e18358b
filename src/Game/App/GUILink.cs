/*
 * Turns the choices of the main menu into a running game and holds the widgets that other
 * controllers reach through the shared instance. StartGame either has GameLogic restore the save
 * or hands it the slider values, then BuildWorld sets up grid, rooms, ants, snow, rival AI and
 * season in that order. The menu gives way to the game canvas only after that, so a refused save
 * returns with the menu still in place. During play, UnlockButtons brings up the hatching buttons
 * that go with a barracks.
 */
namespace Formicary.Game.App;

/// <summary>The scene objects that several controllers share, and the start of a game.</summary>
public sealed class GUILink : Controller<GUILink>
{
    /// <summary>
    /// Put on the loading label when LoadMe returns false. The colour tag covers just the first
    /// sentence; the second line tells the player that the save is unchanged and a new game can
    /// begin, so the refusal path has to leave the file alone.
    /// </summary>
    public const string SaveRefusedText = "<color=red>无法读取存档：文件丢失或已损坏。</color>\n存档没有被改动，你可以开始新游戏。";

    public static GUILink guiLink => instance;

    /// <summary>
    /// Required, like the other scene objects here: whoever creates the controller must set them in
    /// its initializer, and a forgotten one does not compile.
    /// </summary>
    public required Label antWorkerLabel { get; init; }
    public required Label antSoldierLabel { get; init; }
    public required Label droneLabel { get; init; }

    /// <summary>Counts the larvae; the eggs are on <see cref="eggCounterText"/>.</summary>
    public required Label antEggLabel { get; init; }
    public required Label eggCounterText { get; init; }
    public required Label deadAntsLabel { get; init; }
    public required Label foodCarbonLabel { get; init; }
    public required Label foodProteinLabel { get; init; }
    public required Label constructionMaterialLabel { get; init; }
    public required Label mushrooms { get; init; }
    public required Label lice { get; init; }
    public required Label nestHealth { get; init; }

    public required Label eventDescribtion { get; init; }
    public required SceneObject eventPanel { get; init; }
    /// <summary>The notice popup's controller, <see cref="ErrorPopUpControl"/>.</summary>
    public required ErrorPopUpControl errorMessageHandler { get; init; }

    public required SceneObject holdsBuildButtons { get; init; }
    public required Button releaseDroneButton { get; init; }
    public required Button hatchDroneButton { get; init; }
    public required Button hatchSoldiersButton { get; init; }
    public required Button hatchWorkersButton { get; init; }
    public required Label nextTurnButtonText { get; init; }

    public required Label NM_Repair { get; init; }
    public required Label NM_Remove { get; init; }
    public required Label NM_Expand { get; init; }
    public required Button NM_HibernateButton { get; init; }

    /// <summary>Turns for as long as it is shown.</summary>
    public required SceneObject gears { get; init; }

    public required SceneObject gameOverScreen { get; init; }
    public required Label gameOverTitle { get; init; }
    public required Label gameOverAddDescribtion { get; init; }
    public required SceneObject winScreen { get; init; }

    public required SceneObject snow { get; init; }
    public required SceneObject snowNest { get; init; }
    public required SceneObject snowAINest { get; init; }
    public required Widget snowEffect { get; init; }
    public required Widget snowAIEffect { get; init; }

    public required SceneObject mainMenu { get; init; }
    public required SceneObject mainMenuBackground { get; init; }
    public required SceneObject gameCanvas { get; init; }
    public required Camera nestCamera { get; init; }
    public required Button loadGameButton { get; init; }
    public required Slider startWorkers { get; init; }
    public required Slider startCHD { get; init; }
    public required Slider startProt { get; init; }
    public required Slider startMat { get; init; }
    public required Slider startAI { get; init; }
    public required Label loadingText { get; init; }

    public Label releaseDroneButtonText => releaseDroneButton.Caption;

    /// <summary>The colony's controller, <see cref="GameLogic"/>.</summary>
    private static GameLogic gameLogic => GameLogic.instance;

    /// <summary>Builds a new game or restores the saved one. A save that cannot be used leaves the menu as it is.</summary>
    public void StartGame(bool fromSave)
    {
        loadingText.Show();
        if (fromSave)
        {
            loadingText.Text = "正在从保存点加载...";
            if (!gameLogic.LoadMe())
            {
                // The label stays on screen with the reason, because this return skips the Hide at
                // the end. The world is not built either.
                loadingText.Text = SaveRefusedText;
                return;
            }
        }
        else
        {
            ApplySliderValues();

            // The first report compares with the stocks the game starts with, and a save made before it keeps them.
            gameLogic.eventData.CompareWith(gameLogic.foodCarbon, gameLogic.foodProtein);
            loadingText.Text = "正在应用值...";
            // The revive mark is kept in the preferences and so outlasts a game; a new game has to
            // clear it to get its own revive.
            Preferences.Current.Set(PreferenceKeys.Revived, 0);
            StatsHandler.ClearStats();
        }

        gameLogic.AllowedToUseEscape = true;
        BuildWorld(fromSave);

        mainMenu.Hide();
        mainMenuBackground.Hide();
        gameCanvas.Show();
        nestCamera.Show();
        loadingText.Hide();
        gears.Active = gameLogic.IsAnyTaskRunning;
    }

    public void ApplySliderValues()
    {
        // The casts cut off the fraction, so a slider at 12.7 gives 12. This has to run before
        // BuildWorld, which passes aiStartValue on.
        gameLogic.workerStartValue = (int)startWorkers.Value;
        gameLogic.chdStartValue = (int)startCHD.Value;
        gameLogic.protStartValue = (int)startProt.Value;
        gameLogic.materialStartValue = (int)startMat.Value;
        gameLogic.aiStartValue = (int)startAI.Value;
    }

    /// <summary>Shows the buttons that a room of this kind brings with it.</summary>
    public void UnlockButtons(RoomType type)
    {
        if (type == RoomType.soldierbarracks)
        {
            hatchSoldiersButton.Show();
        }
        else if (type == RoomType.dronebarracks)
        {
            hatchDroneButton.Show();
            releaseDroneButton.Show();
            if (gameLogic.dronesLeaving)
            {
                // Comes after the two Show calls, so that buttons brought up while drones are
                // leaving still get the lock.
                gameLogic.LockDroneButtons();
            }
        }
    }

    public void ShowErrorMessage(Notice index) => errorMessageHandler.ShowErrorMessage(index);

    protected override void Start()
    {
        // Asks only whether a save exists. Whether it can be used shows when StartGame calls
        // LoadMe.
        loadGameButton.Interactable = SaveLoad.Exists;
        loadingText.Text = "";
    }

    private void BuildWorld(bool fromSave)
    {
        GridBuilder.instance.PrepareGrid(fromSave);
        loadingText.Text += "\r\n正在生成世界...";
        TutorialControl.instance.ShowTutorial(TutorialPlace.Start);
        BuildingGridLogic.buildGridLogic.BuildStartingRooms(fromSave);
        loadingText.Text += "\r\n挖洞中...";
        gameLogic.SpawnAnts();
        loadingText.Text += "\r\n蚂蚁正在产卵...";
        gameLogic.SetSnow();
        loadingText.Text += "\r\n添加天气...";
        // A restored game passes -1 in place of a count, since the menu's slider says nothing
        // about it. A new game with the slider at 3 passes 3, and with the slider at 0 skips the
        // call.
        if (fromSave || startAI.Value > 0)
        {
            AIController.instance.InitializeAI(fromSave ? -1 : gameLogic.aiStartValue);
        }

        // The turn serves as the index, so it must lie within seasons.
        gameLogic.seasons[gameLogic.turn].Show();
        loadingText.Text += "\r\n添加季节...";
    }
}
