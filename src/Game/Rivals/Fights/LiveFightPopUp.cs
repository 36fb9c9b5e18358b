/*
 * Plays a fight whose winner is settled by PrepareMenu and whose survivors are drawn by
 * StartFight. Update then drives two timed stages: Prefight brings the bars to the middle and
 * hands over to Fight, which moves them along the drawn stops. EndFight is reached from Fight at
 * the natural end or from Flee before it, and books the enemy's losses at once. Back books the
 * player's side only after a finished fight, then returns to the nest panel or the map. The flags
 * prerunning, running and finished mark the stage, and current scales all losses between the start
 * and the target.
 */
namespace Formicary.Game.Rivals;

/// <summary>How a fight ended, as the panel shows it.</summary>
public enum FightResult
{
    /// <summary>It has not ended yet.</summary>
    None,
    Victory,
    Defeat,
    Flight,
}

/// <summary>
/// The animated fight. Its end is known from the start; fleeing stops the losses part of the way there. Its screen is built by
/// <c>LiveFightPopUpBuilder</c>.
/// </summary>
public sealed partial class LiveFightPopUp : Controller<LiveFightPopUp>, IFrameListener
{
    private const float PrefightPhase = 0.3f;
    private const int FightSeconds = 4;
    private const float DrumFadeSeconds = 0.35f;

    private Battle battle = new(Opponent.Insects, default, 0, 0);
    /// <summary>
    /// The forces at a progress of 1, drawn once per fight by GetTargetNumbers.
    /// </summary>
    private Forces target;

    /// <summary>Where the bar stands at each full second of the fight.</summary>
    private float[] stops = [];
    /// <summary>
    /// Set twice per fight: by StartFight for the opening, and again when Prefight hands over, so
    /// that the fight proper counts from zero.
    /// </summary>
    private double startTime;
    /// <summary>
    /// Zero means not drawn yet for this fight; afterwards it is 1 or -1.
    /// </summary>
    private int auxLDirection;

    /// <summary>How far the fight has come, from 0 to 1.</summary>
    private float current;
    /// <summary>The rival nest panel's controller, <see cref="AINestPopUp"/>, while the fight is against a nest.</summary>
    private AINestPopUp? linkToNest;
    /// <summary>
    /// Null means that the fight is against insects.
    /// </summary>
    private AI? currentAI;

    public Tile? currentTile { get; private set; }
    public bool prerunning { get; private set; }
    public bool running { get; private set; }
    public bool finished { get; private set; }

    /// <summary>How far the fight has come, from 0 at its start to 1 at its natural end.</summary>
    public float Progress => current;

    public FightResult Result { get; private set; }

    public required Button cancelButton { get; init; }
    public required Button startFightButton { get; init; }
    public required Button fleeButton { get; init; }
    public required Slider playerSlider { get; init; }
    public required Slider enemySlider { get; init; }
    public required Slider auxPlayerL { get; init; }
    public required Slider auxPlayerU { get; init; }
    public required SceneObject handleImage { get; init; }
    public required Label sliderText { get; init; }
    public required SceneObject soldiersLostGroup { get; init; }
    public required Label soldiersLostText { get; init; }
    public required SceneObject foodGainedGroup { get; init; }
    public required Label foodGainedDescribtion { get; init; }
    public required Label soldiersFighting { get; init; }
    public required Label enemyFighting { get; init; }
    public required Sprite enemyImage { get; init; }
    public required Sprite fightIcon { get; init; }
    public required SceneObject fightSwords { get; init; }
    public required SoundSource drums { get; init; }

    /// <summary>Runs beside the panel, so that the drums die away also when it is closed at once.</summary>
    public required SoundFader drumFader { get; init; }

    public Opponent Opponent => battle.Opponent;

    /// <summary>
    /// Each number is cut to a whole one: from 20 soldiers to 9, a progress of 0.25 gives 17.25,
    /// shown as 17.
    /// </summary>
    private Forces Remaining => battle.Start.Toward(target, current);

    private float targetSliderValue => battle.IsWon ? 1 : 0;

    /// <summary>
    /// Judged by the bar and not by battle.IsWon, which is true from the start of a fight that will
    /// be won. Until the bar is nearly full, fleeing still forfeits the victory: on a last leg from
    /// 0.4 to 1, it passes 0.99 only after about 98% of that second.
    /// </summary>
    private bool IsVictory => playerSlider.Value > 0.99f;

    /// <param name="nestPanel">The rival nest panel, when it is what opens the fight.</param>
    public void PrepareMenu(Tile activetile, AINestPopUp? nestPanel)
    {
        currentTile = activetile;
        // A null keeps an earlier link, which lasts until ClearObject.
        linkToNest = nestPanel ?? linkToNest;
        currentAI = activetile.AiID == 0 ? null : AIController.instance.GetAIColonyDescribtion(activetile.AiID);
        battle = Battle.On(activetile, currentAI);

        prerunning = running = finished = false;
        Result = FightResult.None;
        soldiersLostGroup.Active = foodGainedGroup.Active = fleeButton.Active = false;
        startFightButton.Active = cancelButton.Active = handleImage.Active = true;
        sliderText.Text = "Ready to start";
        // The bars must start at 0 because Prefight tells its stage from them, and a zero
        // auxLDirection makes SetAuxSliders draw a new direction.
        playerSlider.Value = enemySlider.Value = fightSwords.Alpha = current = auxLDirection = 0;
        auxPlayerL.Value = auxPlayerU.Value = 0.5f;

        var start = battle.Start;
        soldiersFighting.Text = start.Soldiers.Text();
        enemyFighting.Text = Opponent == Opponent.Insects ? Math.Max(1, start.Insects).Text()
            : Opponent == Opponent.Party && start.AISoldiers < 1 ? $" {start.AIWorkers}"
            : $"{start.AISoldiers} {start.AIWorkers}";
        SetImages(activetile);
        Owner.Show();
        // Finish restores the full volume if the last fade is still running. It must come before
        // the next line, which uses the current volume as its fallback and would otherwise pick up
        // a half-faded one.
        drumFader.Finish();
        drums.Volume = Preferences.Current.GetFloat(PreferenceKeys.MusicVolume, drums.Volume);
    }

    public void StartFight()
    {
        drums.Play();
        startTime = Time.Now;
        sliderText.Text = "Fighting";
        cancelButton.Active = startFightButton.Active = false;
        // The numbers are drawn before the animation begins, because Fight needs both the stops
        // and the target.
        GetTargetNumbers();
        prerunning = true;
    }

    public void Flee()
    {
        // Taken from the clock again, since current is only as fresh as the last frame. The flee
        // button appears when Prefight is done, so startTime marks the fight proper: fleeing after
        // 1 of the 4 seconds gives 0.25, a quarter of the losses.
        current = Maths.Clamp01(Time.Since(startTime) / FightSeconds);
        EndFight();
    }

    /// <summary>After the fight this settles the player's side. Before it, the soldiers go on waiting.</summary>
    public void Back()
    {
        // Copied first, because ClearObject empties both fields before the nest panel is used
        // below.
        var (tile, nestPanel) = (currentTile!, linkToNest);
        if (finished)
        {
            // Resolve needs currentAI, so it has to run before ClearObject.
            Resolve(tile);
            tile.RemoveFightSign();
            tile.EnableAntSprite(AntIcon.None);
        }

        ClearObject();
        Owner.Hide();
        if (nestPanel == null)
        {
            MapLogic.instance.WaitForInput(finished ? Decision.Cancel : Decision.ClosePanel);
        }
        else if (finished)
        {
            // SetupMenu prepares another fight if it finds soldiers on the tile, so it must come
            // after Resolve.
            nestPanel.SetupMenu(null);
        }
        else
        {
            nestPanel.Leave();
        }
    }

    public void ClearObject() => (linkToNest, currentTile, currentAI) = (null, null, null);

    public void Update()
    {
        if (prerunning)
        {
            Prefight();
        }

        // This is a second test and not an else, so Fight already runs in the frame in which
        // Prefight finishes.
        if (running)
        {
            Fight();
        }
    }

    private void SetImages(Tile tile) => (fightIcon.Picture, enemyImage.Picture) = Opponent switch
    {
        Opponent.Colony => (Art.Icons.RivalNest, Art.Creatures.sp_ant),
        Opponent.Party => (Art.Icons.Rival, Art.Creatures.sp_worker),
        _ => (Art.Icons.Insect, Portraits.OfInsects(tile)),
    };

    private void GetTargetNumbers()
    {
        target = battle.Survivors(luck: Dice.Range(-0.1f, 0.1f));
        // Five stops bound four legs of one second, so their number must stay at FightSeconds + 1.
        // Each sway is drawn anew: with draws of 0.1 a won fight runs 0.5, 0.4, 0.6, 0.4, 1.
        stops = [0.5f, 0.5f - Sway(), 0.5f + Sway(), 0.5f - Sway(), targetSliderValue];

        static float Sway() => Dice.Range(0.075f, 0.15f);
    }

    /// <summary>The two sides meet in the middle, then the swords cross.</summary>
    private void Prefight()
    {
        // Time in units of 0.3 seconds. The bars grow during the first unit and the swords appear
        // during the second: 0.15 seconds puts the bars at 0.25, and 0.45 seconds gives the swords
        // an alpha of 0.5.
        var phases = Time.Since(startTime) / PrefightPhase;
        if (!Maths.Approximately(playerSlider.Value, 0.5f))
        {
            playerSlider.Value = enemySlider.Value = 0.5f * Maths.Clamp01(phases);
        }
        else if (fightSwords.Alpha < 1)
        {
            fightSwords.Alpha = Maths.Clamp01(phases - 1);
        }
        else
        {
            (fightSwords.Alpha, startTime, prerunning, running) = (0, Time.Now, false, true);
            fleeButton.Show();
        }
    }

    private void Fight()
    {
        var seconds = Time.Since(startTime);
        current = Maths.Clamp01(seconds / FightSeconds);
        // This looks at the value set in the previous frame, so the full or empty bar is shown
        // once before the fight ends.
        if (Maths.Approximately(playerSlider.Value, targetSliderValue))
        {
            EndFight();
            return;
        }

        // The cap keeps leg + 1 inside stops when a frame falls past the fourth second. At 2.5
        // seconds leg is 2 and the bar is halfway between stops[2] and stops[3].
        var leg = Math.Min((int)seconds, FightSeconds - 1);
        var share = Maths.Lerp(stops[leg], stops[leg + 1], seconds - leg);
        SetAuxSliders(share);
        (playerSlider.Value, enemySlider.Value) = (share, 1 - share);
        handleImage.Active = share is >= 0.1f and <= 0.9f;

        // Nobody is shown as wiped out while the fight still goes on.
        var (start, left) = (battle.Start, Remaining);
        soldiersFighting.Text = Math.Max(1, left.Soldiers).Text();
        // A rival kind that was missing at the start gets no number, while one that dies out
        // during the fight shows 0.
        enemyFighting.Text = Opponent == Opponent.Insects
            ? Math.Max(1, left.Insects).Text()
            : (start.AISoldiers >= 1 ? $"{left.AISoldiers} " : "") + (start.AIWorkers >= 1 ? left.AIWorkers.Text() : "");
    }

    private void SetAuxSliders(float newValue)
    {
        if (auxLDirection == 0)
        {
            auxLDirection = Dice.Range(0, 2) == 1 ? 1 : -1;
        }

        // This needs the bar's old value, so Fight calls it before moving the bar. A step from 0.5
        // to 0.48 with direction 1 raises auxPlayerL by 0.02 and lowers auxPlayerU by as much.
        var shift = (playerSlider.Value - newValue) * auxLDirection;
        auxPlayerL.Value += shift;
        auxPlayerU.Value -= shift;
    }

    private void EndFight()
    {
        drumFader.FadeOut(drums, DrumFadeSeconds);
        (running, finished) = (false, true);

        // Fleeing in the last instant is too late to change a victory.
        current = IsVictory ? 1 : current;
        var left = Remaining;
        // Without a victory at least one insect stays. Fleeing at 0.6 from two insects that were
        // bound to die leaves 0.8, cut to 0 and raised to 1 here.
        left = left with { Insects = IsVictory ? 0 : Math.Max(1, left.Insects) };
        soldiersFighting.Text = left.Soldiers.Text();
        enemyFighting.Text = Opponent == Opponent.Insects ? left.Insects.Text() : $"{left.AISoldiers} {left.AIWorkers}";
        soldiersLostText.Text = $"{battle.Start.Soldiers - left.Soldiers} Soldiers lost";
        // Any bar position between the two ends counts as flight, since only Flee can stop it
        // there.
        Result = IsVictory ? FightResult.Victory : playerSlider.Value < 0.01f ? FightResult.Defeat : FightResult.Flight;
        sliderText.Text = Result switch
        {
            FightResult.Victory => "<color=green>胜利</color>",
            FightResult.Defeat => "<color=red>失败</color>",
            _ => "<color=orange>逃走</color>",
        };
        (soldiersLostGroup.Active, cancelButton.Active, fleeButton.Active) = (true, true, false);
        // The player's own losses wait for Back, which works them out from the same battle, target
        // and current.
        ApplyEnemyLosses(currentTile!, left);
    }
}
