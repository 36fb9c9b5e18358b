namespace Formicary.Game.Colony;

/// <summary>
/// The colony's numbers and the turn engine. This file holds the state; the others hold one rule each. The properties
/// keep the labels in step, so only the save loader writes the counted fields directly.
/// </summary>
public sealed partial class GameLogic : Controller<GameLogic>
{
    public const int FullHealth = 100;

    public int larva;
    public int eggs;

    /// <summary>At home. Ants on the map or at a maintenance task are not counted here.</summary>
    public int workerAnts = 20;
    public int soldierAnts;
    public int drones;
    public int workerMax = 30;
    public int soldierMax;

    public int foodProtein = 20;

    /// <summary>Sugar.</summary>
    public int foodCarbon = 100;
    public int proteinMax = 150;
    public int carbonMax = 150;
    public int constructionMaterial = 10;
    public int constructionMaterialMax = 20;
    public int lice;
    public int mushroom;

    public int deadWorkerAnts;
    public int deadSoldierAnts;
    public int deadAnts;

    /// <summary>Every death so far; carrying the dead out does not lower it.</summary>
    public int totaldead;

    public int nestHealth = FullHealth;

    /// <summary>The share of its capacities that a decayed nest still offers.</summary>
    public double nestHealthFactor = 1.0;

    /// <summary>The season step; see <see cref="Season"/>.</summary>
    public int turn;
    public int yearCounter;
    public int score;
    public int soldierStrength = 50;
    public bool scoutRoom;
    public EventPanelData eventData = new();

    // No rule reads these, but the save file carries them.
    public int carbonLastTurn;
    public bool hasWatchedRewardedAd;
    public bool isItWinter;
    public int getAntsCounter = 12;
    public int getCHDCounter = 12;
    public int getProtCounter = 12;
    public int getMatCounter = 12;

    public int WorkerAnts
    {
        get => workerAnts;
        set => ShowAgainstMaximum(guiLink.antWorkerLabel, workerAnts = value, WorkerMax);
    }

    public int SoldierAnts
    {
        get => soldierAnts;
        set => ShowAgainstMaximum(guiLink.antSoldierLabel, soldierAnts = value, SoldierMax);
    }

    public int FoodCarbon
    {
        get => foodCarbon;
        set => ShowStore(guiLink.foodCarbonLabel, foodCarbon = value, CarbonMax);
    }

    public int FoodProtein
    {
        get => foodProtein;
        set => ShowStore(guiLink.foodProteinLabel, foodProtein = value, ProteinMax);
    }

    public int ConstructionMaterial
    {
        get => constructionMaterial;
        set => ShowStore(guiLink.constructionMaterialLabel, constructionMaterial = Math.Max(0, value), ConstructionMaterialMax);
    }

    public int DeadWorkerAnts
    {
        get => deadWorkerAnts;
        set
        {
            deadWorkerAnts = Math.Max(0, value);
            DeadAnts = deadWorkerAnts + deadSoldierAnts;
        }
    }

    public int DeadSoldierAnts
    {
        get => deadSoldierAnts;
        set
        {
            deadSoldierAnts = Math.Max(0, value);
            DeadAnts = deadWorkerAnts + deadSoldierAnts;
        }
    }

    public int DeadAnts
    {
        get => deadAnts;
        set
        {
            totaldead += Math.Max(0, value - deadAnts);
            deadAnts = value;
            guiLink.deadAntsLabel.Text = value.Text();

            // The dead take up places, so the maxima on these two labels have changed.
            WorkerAnts = workerAnts;
            SoldierAnts = soldierAnts;
            RequestTutorialIf(deadAnts > 0, TutorialPlace.Dead);
        }
    }

    public int NestHealth
    {
        get => nestHealth;
        set
        {
            nestHealth = Math.Clamp(value, 0, FullHealth);
            guiLink.nestHealth.Text = nestHealth.Text();
            RequestTutorialIf(nestHealth <= 80, TutorialPlace.Health);
        }
    }

    public int Larva
    {
        get => larva;
        set
        {
            larva = value;
            guiLink.antEggLabel.Text = value.Text();
            guiLink.hatchWorkersButton.Interactable = guiLink.hatchSoldiersButton.Interactable = value > 0;
            guiLink.hatchDroneButton.Interactable = value > 0 && !dronesLeaving;
        }
    }

    public int Eggs { get => eggs; set => guiLink.eggCounterText.Text = (eggs = value).Text(); }

    public int Drones { get => drones; set => guiLink.droneLabel.Text = (drones = value).Text(); }

    public int Lice { get => lice; set => guiLink.lice.Text = (lice = value).Text(); }

    public int Mushroom { get => mushroom; set => guiLink.mushrooms.Text = (mushroom = value).Text(); }

    public int YearCounter { get => yearCounter; set => yearCounter = value; }

    public int Score { get => score; set => score = value; }

    // Reading a maximum gives what the nest offers now; writing one stores the raw capacity. So never use += on these.
    public int WorkerMax { get => Effective(Math.Max(0, workerMax - deadWorkerAnts)); set => workerMax = value; }

    public int SoldierMax { get => Effective(Math.Max(0, soldierMax - deadSoldierAnts)); set => soldierMax = value; }

    public int CarbonMax { get => Effective(carbonMax); set => carbonMax = value; }

    public int ProteinMax { get => Effective(proteinMax); set => proteinMax = value; }

    public int ConstructionMaterialMax { get => Effective(constructionMaterialMax); set => constructionMaterialMax = value; }

    /// <summary>The registry of shared screen objects, <see cref="GUILink"/>.</summary>
    private static GUILink guiLink => GUILink.guiLink;

    /// <summary>Brings every label and button in step. The order decides which tutorial opens when several are due.</summary>
    public void UpdateNumbers()
    {
        Larva = larva;
        FoodCarbon = foodCarbon;
        FoodProtein = foodProtein;
        Eggs = eggLine.Count;
        ConstructionMaterial = constructionMaterial;
        DeadWorkerAnts = deadWorkerAnts;
        DeadSoldierAnts = deadSoldierAnts;
        NestHealth = nestHealth;
        Lice = lice;
        Mushroom = mushroom;
    }

    /// <summary>Adds food that the colony gathered, which also counts for the statistics.</summary>
    public void Collect(int sugar = 0, int protein = 0)
    {
        FoodCarbon += sugar;
        StatsHandler.CHD(sugar);
        FoodProtein += protein;
        StatsHandler.Prot(protein);
    }

    private static void ShowAgainstMaximum(Label label, int count, int maximum)
    {
        label.Text = $"{count.Text()}/{maximum.Text()}";
        label.Color = count > maximum ? Color.Red : Color.White;
    }

    private static void ShowStore(Label label, int count, int maximum)
    {
        ShowAgainstMaximum(label, count, maximum);
        RequestTutorialIf(count > maximum, TutorialPlace.Overflow);
    }

    private static void RequestTutorialIf(bool isDue, string place)
    {
        if (isDue)
        {
            TutorialControl.instance.ShowTutorial(place);
        }
    }

    private int Effective(int capacity) => (int)(capacity * nestHealthFactor);
}
