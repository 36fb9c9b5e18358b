namespace Formicary.Game.Colony;

// The order of a turn, the seasons and the year's end.
public sealed partial class GameLogic
{
    private const int ScorePerTurn = 25;
    private const float TintPerSnowDepth = 0.25f;

    /// <summary>Holds one banner for each season step.</summary>
    public required SceneObject seasonGroup { get; init; }

    public IReadOnlyList<SceneObject> seasons => seasonGroup.Children;

    /// <summary>The map's controller, <see cref="MapLogic"/>, not the grid builder that its name suggests.</summary>
    private static MapLogic gridLink => MapLogic.instance;

    /// <summary>Ends the turn. A game over on the way does not stop it, since a revive plays on from the result.</summary>
    public void NextTurn()
    {
        StatsHandler.Save();
        if (NM_hibernate)
        {
            Hibernate();
        }
        else
        {
            RequestTutorialIf(turn == Season.LateAutumn, TutorialPlace.Winter);
            NM_Effect();
            IncreaseTurn();
            gridLink.MasterTurn();
            Feed();
            AIController.instance.AITurn();
            GenerateEvent();
            BuildLogic.buildLogic.RoomAndADDonProgress();
            EventPanelHandler.instance.StorageText();
            Ant.instance.SyncAnts();
        }

        EventPanelHandler.instance.DiedAnts();
    }

    public void IncreaseTurn()
    {
        if (dronesLeaving)
        {
            DronesAreLeaving();
        }

        seasons[turn].Hide();
        if (turn == Season.LateWinter)
        {
            gridLink.WinterReset();
            SetWorkerSoldiersBackToMax();
            SetCHDProtCONMatBackToMax();
            yearCounter++;
            isItWinter = false;
        }

        turn = (turn + 1) % Season.Steps;
        seasons[turn].Show();
        EventPanelHandler.instance.SeasonChange(turn);
        SetSnow();
        if (!NM_hibernate)
        {
            BuildLogic.buildLogic.DegradeNest();
            BuildLogic.buildLogic.RoomEffects();
            AgeEggs();
        }

        UpdateNumbers();
        score += ScorePerTurn;
    }

    public void SetSnow()
    {
        var depth = Season.SnowDepth(turn);
        if (depth == 0 && turn != Season.EarlySpring)
        {
            return;
        }

        guiLink.snow.Active = guiLink.snowNest.Active = guiLink.snowAINest.Active = depth > 0;
        guiLink.snowEffect.Fill = guiLink.snowAIEffect.Fill = guiLink.snowEffect.Fill with { A = depth * TintPerSnowDepth };
        if (depth == 0)
        {
            EventManager.TriggerEvent(Channels.Thaw);
            return;
        }

        GridBuilder.instance.ShowSnow(depth);
        if (turn == Season.LateWinter)
        {
            EventManager.TriggerEvent(Channels.DeepWinter);
        }
    }

    /// <summary>Ants for whom the nest has no place do not survive the winter.</summary>
    public void SetWorkerSoldiersBackToMax()
    {
        var frozenWorkers = Math.Max(0, workerAnts - WorkerMax);
        WorkerAnts -= frozenWorkers;
        DeadWorkerAnts += frozenWorkers;

        var frozenSoldiers = Math.Max(0, soldierAnts - SoldierMax);
        SoldierAnts -= frozenSoldiers;
        DeadSoldierAnts += frozenSoldiers;
    }

    public void SetCHDProtCONMatBackToMax()
    {
        FoodCarbon = Math.Min(foodCarbon, CarbonMax);
        FoodProtein = Math.Min(foodProtein, ProteinMax);
        ConstructionMaterial = Math.Min(constructionMaterial, ConstructionMaterialMax);
    }

    /// <summary>Sleeps straight to the year's end: nobody eats, works or ages. The year's end still kills the ants for whom the
    /// nest has no place, so the figures follow.</summary>
    private void Hibernate()
    {
        seasons[turn].Hide();
        turn = Season.LateWinter;
        IncreaseTurn();
        NestMaintenance(MaintenanceTask.Hibernate);
        gridLink.tilesInQueue.Clear();
        guiLink.eventDescribtion.Text = "<color=green><b>资讯:</b></color> 冬眠结束";
        EventPanelHandler.instance.StorageText();
        Ant.instance.SyncAnts();
    }
}
