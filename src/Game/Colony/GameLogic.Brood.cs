/*
 * Carries the brood from egg to ant. LayEggs sells an egg for protein and puts it into eggLine,
 * AgeEggs turns ripe eggs into larvae on each season step that is not slept through, and the hatch
 * methods spend a larva and food on a worker, soldier or drone. TryHatch does the checking and
 * paying for all three, and the caller then raises its own count.
 */
namespace Formicary.Game.Colony;

public sealed partial class GameLogic
{
    private const int ScorePerEgg = 2;

    public List<EggLogic> eggLine = [];

    /// <summary>Holds the eggs that are seen in the queen's room. Further eggs are only counted.</summary>
    public required SceneObject eggSpriteHolder { get; init; }

    public IReadOnlyList<SceneObject> eggSprites => eggSpriteHolder.Children;

    /// <summary>The protein that one egg costs.</summary>
    public int EggPrice => BuildingGridLogic.buildGridLogic.HasRoom(RoomType.nursery) ? 2 : 4;

    public void LayEggs()
    {
        if (foodProtein < EggPrice)
        {
            guiLink.ShowErrorMessage(Notice.Protein);
            return;
        }

        ShowAndAddEggs();
        FoodProtein -= EggPrice;
        score += ScorePerEgg;
        UpdateNumbers();
    }

    /// <summary>
    /// Adds an egg without charging for it; LayEggs does the checking and the payment around this
    /// call.
    /// </summary>
    public void ShowAndAddEggs()
    {
        eggLine.Add(new EggLogic());
        ShowEggs();
    }

    public void HatchWorker()
    {
        if (TryHatch(Hatching.Worker))
        {
            WorkerAnts++;
            StatsHandler.HatchWorker();
        }
    }

    public void HatchSoldier()
    {
        if (TryHatch(Hatching.Soldier))
        {
            SoldierAnts++;
            StatsHandler.HatchSoldier();
        }
    }

    public void HatchDrone()
    {
        // The flight is checked first, so a click while drones are leaving costs nothing and shows
        // no message.
        if (!dronesLeaving && TryHatch(Hatching.Drone))
        {
            Drones++;
            StatsHandler.HatchDrone();
        }
    }

    /// <summary>Pays for one ant and makes its figure, or says what is short. Capacity is no obstacle.</summary>
    private bool TryHatch(Hatching hatching)
    {
        // The first shortage found is the only one reported, in the order larvae, protein, sugar.
        // Everything is checked before anything is paid, so a refusal leaves the stocks as they
        // were.
        Notice? shortage = larva < 1 ? Notice.Larvae
            : foodProtein < hatching.Protein ? Notice.Protein
            : foodCarbon < hatching.Sugar ? Notice.Sugar
            : null;
        if (shortage is { } notice)
        {
            guiLink.ShowErrorMessage(notice);
            return false;
        }

        Larva--;
        FoodProtein -= hatching.Protein;
        if (hatching.Sugar > 0)
        {
            FoodCarbon -= hatching.Sugar;
        }

        score += hatching.Score;
        Ant.instance.SpawnAnt(hatching.Role);
        return true;
    }

    private void AgeEggs()
    {
        // Counting down must come before the removal. An egg goes from 2 to 1 to 0, so it becomes
        // a larva on the second step after it was laid.
        eggLine.ForEach(egg => egg.turnsUntilFinished--);
        Larva += eggLine.RemoveAll(egg => egg.turnsUntilFinished == 0);
        ShowEggs();
    }

    internal void ShowEggs()
    {
        // Sets every figure afresh from the count, so it suits both laying and hatching: 3 eggs
        // show the first 3 figures and hide the rest.
        for (var i = 0; i < eggSprites.Count; i++)
        {
            eggSprites[i].Active = i < eggLine.Count;
        }
    }
}
