/*
 * Plays fights in the live panel by pressing its buttons and stepping the host clock, then checks
 * both what is shown and what the fight leaves behind. Most tests open the Arena, prepare a tile,
 * send soldiers with Confront, and then fight to the end or flee. Closing the panel matters:
 * survivors come home and loot is paid only then, so many tests assert once before 返回 and again
 * after it. The dice are fixed, so the expected losses can be worked out from the strengths.
 */
using Formicary.Game;
using Formicary.Game.Audio;
using static Formicary.Tests.Game.Rivals.Arena;

namespace Formicary.Tests.Game.Rivals.Fights;

public class LiveFightTests
{
    /// <summary>
    /// Their side reads "soldiers workers" for ants, so a party without soldiers shows as a space
    /// and its workers. Insects are a single number.
    /// </summary>
    private static (string Ours, string Theirs) Counts => (LiveFight.soldiersFighting.Text, LiveFight.enemyFighting.Text);

    [Fact]
    public void The_sides_close_in_sway_for_four_seconds_and_offer_only_the_buttons_that_fit()
    {
        using var game = Open();
        // This fixes the sway at 0.1, which is why the slider is expected at 0.4 and 0.6, a tenth
        // either side of the middle.
        game.Dice.Fix(0.075f, 0.15f, 0.1f);
        game.Confront(Spiders(game, 100, 3), soldiers: 10);
        Assert.Equal(("10", "3"), Counts);
        Assert.Equal(Art.Creatures.sp_spider, LiveFight.enemyImage.Picture);
        AssertPhase("Ready to start", 0, "返回", "开战");

        game.Press("开战");
        game.Host.Wait(0.5);
        // Escape must not close the panel while the sides are still closing in, when no button is
        // offered at all.
        game.Host.Strike(Key.Escape);
        AssertPhase("Fighting", 0.5f);

        // The clash starts only after this opening. From here the waits of three seconds, 0.9 and
        // 0.2 carry it just past its four seconds.
        game.Host.Wait(0.1);
        foreach (var share in new[] { 0.4f, 0.6f, 0.4f })
        {
            game.Host.Wait(1);
            AssertPhase("Fighting", share, "逃跑");
        }

        game.Host.Wait(0.9);
        // At 3.9 seconds one spider still stands although the fight is decided. 10 × 50 against 3
        // × 100 is a share of 0.625, so 6 of the 10 soldiers remain.
        Assert.Equal((("6", "1"), false), (Counts, LiveFight.handleImage.Active));
        game.Host.Wait(0.2);
        Assert.Equal(("6", "0"), Counts);
        AssertPhase(Victory, 1, "返回");

        void AssertPhase(string status, float share, params string[] buttons)
        {
            Assert.Contains(status, game.Texts);
            Assert.Equal(share, LiveFight.playerSlider.Value, tolerance: 0.03f);
            // Comparing the whole list also proves that no other button can be pressed in this
            // phase.
            Assert.Equal(buttons, game.Pressable().Select(button => button.Name));
        }
    }

    /// <summary>
    /// 20 soldiers against four insects of 250 is 1000 against 1000, and an even fight is lost.
    /// Fleeing after two of the four seconds ends the same fight halfway.
    /// </summary>
    [Theory]
    [InlineData(100, 3, 10, null, Victory, "胜利", "Their portrait")]
    [InlineData(250, 4, 20, null, Defeat, "失败", "Our portrait")]
    [InlineData(250, 4, 20, 2.0, Flight, "逃走", "Our portrait")]
    public void The_sides_clash_the_counts_tick_down_to_what_is_applied_and_a_banner_says_how_it_ended(
        int difficulty, int insects, int soldiers, double? fleeAfter, string status, string banner, string loser)
    {
        using var game = Open();
        var tile = Spiders(game, difficulty, insects);
        game.Confront(tile, soldiers);
        var (ours, theirs) = (Portrait(game, "Our portrait"), Portrait(game, "Their portrait"));
        game.Press("开战");
        var frames = new List<(float Gap, bool Shakes, bool Sparks, int Ours, int Theirs)>();
        while (!LiveFight.finished)
        {
            // Progress runs from 0 to 1 over four seconds. With a null fleeAfter the comparison is
            // false, so those rows run to the end.
            if (LiveFight.running && LiveFight.Progress * 4 >= fleeAfter)
            {
                game.Press("逃跑");
            }
            else
            {
                game.Host.Wait(1 / 60.0);
            }

            var sparks = Pilot.Shown(game.Stage.Scene.Canvas).Any(piece => piece.Name == "Spark" && piece.Alpha > 0.3f);
            var shakes = LiveFight.running && (ours.Rotation != 0 || theirs.Rotation != 0);
            // Positions are offsets from the resting place. A positive gap means that the
            // portraits have drawn apart, a negative one that they have rushed together.
            frames.Add((theirs.Position.X - ours.Position.X, shakes, sparks, int.Parse(Counts.Ours), int.Parse(Counts.Theirs)));
        }

        // They draw back, rush at each other and recoil, with sparks between them.
        Assert.InRange(frames.Max(frame => frame.Gap), 20, 60);
        Assert.True(frames.Min(frame => frame.Gap) < -60);
        Assert.Contains(frames, frame => frame.Sparks);
        Assert.Contains(frames, frame => frame.Shakes);

        // The counts only fall, pass through the middle, and end at what the fight does to the two sides.
        var (first, middle, last) = (frames[0], frames[frames.Count / 2], frames[^1]);
        Assert.True(frames.Zip(frames.Skip(1)).All(pair => pair.Second.Ours <= pair.First.Ours && pair.Second.Theirs <= pair.First.Theirs));
        Assert.Equal((soldiers, insects), (first.Ours, first.Theirs));
        // A count that jumped straight from start to finish would fail here, since the middle
        // frame must lie strictly between the two.
        Assert.InRange(middle.Ours, last.Ours + 1, soldiers - 1);
        // The tile already holds the result while the panel is still open.
        Assert.Equal(last.Theirs, tile.EnemyCount);

        // Gives the banner and the loser's darkening time to finish before they are read.
        game.Host.Wait(1);
        Assert.Equal((status, banner), (LiveFight.sliderText.Text, BannerText(game)));
        var winner = loser == "Our portrait" ? theirs : ours;
        Assert.True(Portrait(game, loser).Color.R < 0.9f && winner.Color == Color.White);
        Assert.Equal(status == Defeat, game.Host.Heard.Any(sound => sound.Clip == Sounds.AntsDied));

        // Once it has settled, nothing moves, so that nothing needs drawing again while the player reads.
        var settled = Look();
        game.Host.Wait(1);
        Assert.Equal(settled, Look());

        game.Press("返回");
        // 50 is the garrison of the Arena. The soldiers who were sent come back only now, less the
        // dead.
        Assert.Equal(50 - soldiers + last.Ours, game.Colony.SoldierAnts);

        // The next fight opens calm, with nothing left of this one.
        game.Confront(game.Ring(1).WithInsects(100, 3).Explored(), soldiers: 5);
        var calm = (BannerText(game), ours.Position, theirs.Rotation, Portrait(game, loser).Color);
        Assert.Equal((null, Vector2.Zero, 0f, Color.White), calm);

        // Joins everything that affects drawing into one string, so a change in any visible widget
        // of the panel shows up as a difference.
        string Look() => string.Join(' ', Pilot.Shown((Widget)LiveFight.Owner).Select(widget =>
            (widget.Bounds, widget.Rotation, widget.Scale, widget.Color, widget.Alpha, (widget as Label)?.FontSize)));

        static string? BannerText(Pilot game) =>
            Pilot.Shown(game.Stage.Scene.Canvas).OfType<Label>().FirstOrDefault(label => label.Name == "Fight result")?.Text;
    }

    /// <summary>
    /// The roll picks the loot: 18 gives sugar, 19 lice and 20 mushrooms. The 8 sugar that lay on
    /// the tile goes to the stock in each case.
    /// </summary>
    [Theory]
    [InlineData(18, TileState.HasFood, "Found:\n", 70)]
    [InlineData(19, TileState.HasEnemy, "Found Lice\n", 0)]
    [InlineData(20, TileState.HasFood, "Found \nMushrooms\n", 20)]
    public void Beaten_insects_score_at_once_and_give_up_meat_and_loot_when_the_panel_closes(
        int roll, TileState state, string label, int sugar)
    {
        using var game = Open();
        var (tile, colony) = (Spiders(game, 100, 3), game.Colony);
        tile.TileContentCarbon = 8;
        game.Dice.Fix(1, 21, roll);
        game.Dice.Fix(2, 11, 7);
        game.Confront(tile, soldiers: 10);
        var (score, stock) = (colony.Score, colony.FoodCarbon);

        game.FightToTheEnd();
        Assert.Superset(new HashSet<string> { "4 Soldiers lost", "150 Proteins gained" }, game.Texts.ToHashSet());
        // Only the score has moved so far. Protein is still 400 and the ten soldiers are still
        // away, although the statistics below already count the gains.
        Assert.Equal((score + 50, 400, 40), (colony.Score, colony.FoodProtein, colony.SoldierAnts));
        Assert.Equal([8, 150], StatsHandler.GetStats()[3..]);

        game.Press("返回");
        // The 150 protein, the 8 sugar and the six survivors arrive together, and the four dead
        // are entered.
        Assert.Equal((550, stock + 8, 46, 4), (colony.FoodProtein, colony.FoodCarbon, colony.SoldierAnts, colony.DeadSoldierAnts));
        Assert.Equal((state, label, sugar, 0), (tile.tileState, tile.Label(), tile.TileContentCarbon, tile.TileContentProt));
        Assert.Equal((roll == 19, roll == 20, true), (tile.TileHasLice, tile.TileHasMushroom, tile.Liberated));
        AssertSettled(game, tile);
    }

    [Fact]
    public void Lice_found_as_loot_can_be_caught_and_leave_nothing()
    {
        using var game = Open();
        var tile = Spiders(game, 1, 1);
        // The roll stays at 19 for both fights. The second still ends with a depleted tile, so
        // captured lice leave no further loot.
        game.Dice.Fix(1, 21, 19);
        game.Confront(tile, soldiers: 5);
        game.FightToTheEnd();
        game.Press("返回");

        game.Confront(tile, soldiers: 10);
        var (score, lice) = (game.Colony.Score, game.Colony.Lice);
        Assert.Equal(Art.Creatures.sp_lice, LiveFight.enemyImage.Picture);
        game.FightToTheEnd();
        Assert.Superset(new HashSet<string> { "4 Soldiers lost", " 2 Lice captured" }, game.Texts.ToHashSet());
        game.Press("返回");

        Assert.Equal((score + 50, lice + 2), (game.Colony.Score, game.Colony.Lice));
        Assert.Equal((TileState.Depleted, "Area cleaned\n", false), (tile.tileState, tile.Label(), tile.TileHasLice));
    }

    /// <summary>
    /// The fight is even, so staying costs 10 of 20 soldiers and kills two of four insects. Leaving
    /// at half time costs 5 and kills one. The difficulty of those that remain drops as well, and
    /// further in the longer fight.
    /// </summary>
    [Theory]
    [InlineData(false, Defeat, 10, 2, 124)]
    [InlineData(true, Flight, 5, 3, 186)]
    public void Insects_that_hold_out_stay_weakened_and_fleeing_halfway_halves_the_losses(
        bool flees, string result, int dead, int insects, int difficulty)
    {
        using var game = Open();
        var tile = Spiders(game, 250, 4);
        game.Confront(tile, soldiers: 20);

        Finish(game, flees ? 2 : null);
        Assert.Superset(new HashSet<string> { result, $"{dead} Soldiers lost" }, game.Texts.ToHashSet());
        game.Press("返回");

        Assert.Equal((50 - dead, dead, 400), (game.Colony.SoldierAnts, game.Colony.DeadSoldierAnts, game.Colony.FoodProtein));
        Assert.Equal((TileState.HasEnemy, insects, difficulty), (tile.tileState, tile.EnemyCount, tile.EnemyDifficulty));
        AssertSettled(game, tile);
    }

    [Fact]
    public void Backing_out_keeps_the_fight_waiting()
    {
        using var game = Open();
        var tile = Spiders(game, 100, 3);
        game.Confront(tile, soldiers: 10);

        game.Press("返回");
        game.AssertOnFreeMap();
        // The turn must neither settle the waiting fight nor send the ten soldiers home.
        game.NextTurn();
        Assert.Equal((10, 40, true), (tile.SoldiersOnTile, game.Colony.SoldierAnts, tile.fightSign.Active));

        game.Tap(tile);
        Assert.Equal((true, ("10", "3")), (game.CanPress("开战"), Counts));
    }

    /// <summary>
    /// Four workers weigh as much as one soldier, so 40 workers are 500 strong. 20 soldiers keep
    /// 1000 / 1500 of themselves, 13, and lose 7. In the last row 8 workers after nine tenths of
    /// the fight are 0.8, which counts as none: the result reads as a flight, yet the tile is
    /// freed.
    /// </summary>
    [Theory]
    [InlineData(40, 20, null, Victory, 7, 0)]
    [InlineData(40, 10, null, Defeat, 10, 20)]
    [InlineData(40, 20, 2.0, Flight, 4, 20)]
    [InlineData(8, 20, 3.6, Flight, 2, 0)]
    public void A_party_holds_its_tile_exactly_while_any_of_it_is_left(
        int workers, int soldiers, double? fleeAfter, string result, int dead, int left)
    {
        using var game = Open();
        var rival = game.AddRival();
        var tile = game.AddParty(rival, workers);
        game.Confront(tile, soldiers);
        var threat = rival.Threat;
        Assert.Equal($" {workers}", Counts.Theirs);

        Finish(game, fleeAfter);
        Assert.Equal((result, $"0 {left}"), (LiveFight.sliderText.Text, Counts.Theirs));
        game.Press("返回");

        Assert.Equal((50 - dead, dead), (game.Colony.SoldierAnts, game.Colony.DeadSoldierAnts));
        // Workers in the party count towards the total but not as being at home, so the 30 at home
        // are untouched whatever happens here.
        Assert.Equal((30 + left, 30, threat + 25), (rival.TotalWorkers, rival.WorkerAnts, rival.Threat));
        Assert.Equal(left > 0 ? (TileState.HasEnemy, rival.id, "Ants!\n") : (TileState.HasFood, 0, "Found:\n"), Look(tile));
        Assert.Equal((left, left > 0, left == 0), (tile.AIWorkersOnTile, tile.TileHasAIAnts, tile.Liberated));
        AssertSettled(game, tile);

        game.NextTurn();
        // Each worker left carries off one sugar in the turn. A beaten party takes nothing and the
        // 100 stay.
        Assert.Equal(100 - left, tile.TileContentCarbon);

        static (TileState, int, string) Look(Tile tile) => (tile.tileState, tile.AiID, tile.Label());
    }

    /// <summary>
    /// The nest is worth 10 × 50 + 30 × 50 / 4 = 875. 30 soldiers have a share of 0.63 and 18
    /// survive; 10 have 0.36 and 3 survive, leaving 6 of the 10 guards. Workers die only in the
    /// victory, here from 30 to 22.
    /// </summary>
    [Theory]
    [InlineData(30, Victory, 18, 0, 22, 3)]
    [InlineData(10, Defeat, 3, 6, 30, 0)]
    public void A_colony_loses_ants_at_home_too_and_only_a_victory_opens_it_up(
        int soldiers, string result, int survivors, int guards, int workers, int window)
    {
        using var game = Open();
        var rival = game.AddRival(AntRole.AICarpenter);
        var nest = rival.ExploredNest();
        game.Confront(nest, soldiers);
        Assert.Equal("10 30", Counts.Theirs);

        game.FightToTheEnd();
        // The timer that opens the nest starts when the panel closes, not when the fight is won.
        Assert.Equal((result, 0), (LiveFight.sliderText.Text, rival.AttackTimer));
        game.Press("返回");

        Assert.Equal((guards, guards, workers, workers), (rival.TotalSoldiers, rival.SoldierAnts, rival.TotalWorkers, rival.WorkerAnts));
        Assert.Equal((window, 100 - 1 + 50, 50 - soldiers + survivors), (rival.AttackTimer, rival.Threat, game.Colony.SoldierAnts));
        // While the timer runs the nest offers its orders instead of another attack. After a
        // defeat it is the other way round.
        Assert.Equal((window > 0, window == 0), (game.CanPress("奴役蚁群"), game.CanPress("攻打")));
        game.Press("返回地图");
        Assert.Equal(TileState.AINestexplored, nest.tileState);
        AssertSettled(game, nest);
    }

    [Theory]
    [InlineData(Opponent.Insects)]
    [InlineData(Opponent.Party)]
    [InlineData(Opponent.Colony)]
    public void Fleeing_so_late_that_it_reads_as_a_victory_is_one(Opponent opponent)
    {
        using var game = Open();
        var rival = game.AddRival();
        var tile = opponent switch
        {
            Opponent.Insects => Spiders(game, 100, 3),
            Opponent.Party => game.AddParty(rival, workers: 40),
            _ => rival.ExploredNest(),
        };
        // A smaller sway than in the timing test. 30 soldiers are the stronger side against all
        // three opponents, so only the moment of flight is in question.
        game.Dice.Fix(0.075f, 0.15f, 0.075f);
        game.Confront(tile, soldiers: 30);

        game.FleeAfter(3.98);
        // A slider short of 1 shows that the fight was really broken off and did not run out by
        // itself.
        Assert.Equal((Victory, true), (LiveFight.sliderText.Text, LiveFight.playerSlider.Value < 1));
        game.Press("返回");

        Assert.Equal(opponent == Opponent.Insects ? 550 : 400, game.Colony.FoodProtein);
        // A nest opens for three turns and is not liberated, while the other two tiles are.
        Assert.Equal(opponent == Opponent.Colony ? (3, false) : (0, true), (rival.AttackTimer, tile.Liberated));
    }

    [Fact]
    public void The_drums_play_at_the_music_volume_and_die_away_even_behind_a_closed_panel()
    {
        using var game = Open();
        game.Stage.Preferences.Set("volumeBg", 0.6f);
        game.Confront(Spiders(game, 100, 3), soldiers: 10);
        var drums = LiveFight.drums;
        Assert.DoesNotContain(drums, game.Host.Loops);

        game.FleeAfter(1);
        game.Press("返回");
        // 0.15 seconds into the fade the volume has halved from 0.6, with the panel already
        // closed.
        game.Host.Wait(0.15);
        Assert.Contains((Sounds.Drums, 0.6f), game.Host.Heard);
        Assert.Equal(0.3f, drums.Volume, tolerance: 0.05f);

        game.Host.Wait(0.25);
        // The volume has to return to 0.6 after the loop stops, or the next fight would start with
        // silent drums.
        Assert.Equal((false, 0.6f), (game.Host.Loops.Contains(drums), drums.Volume));
    }

    /// <summary>
    /// Searches the whole tree rather than what is shown, so it finds a portrait in a hidden panel
    /// too. Single fails if the name is missing or used twice.
    /// </summary>
    private static Sprite Portrait(Pilot game, string name) =>
        game.Stage.Scene.Canvas.Tree().OfType<Sprite>().Single(sprite => sprite.Name == name);

    private static Tile Spiders(Pilot game, int difficulty, int count) => game.Ring(0).WithInsects(difficulty, count).Explored();

    private static void Finish(Pilot game, double? fleeAfter)
    {
        if (fleeAfter is { } seconds)
        {
            game.FleeAfter(seconds);
        }
        else
        {
            game.FightToTheEnd();
        }
    }

    /// <summary>
    /// What must hold after any finished fight: no soldiers, marker or fight sign is left on the
    /// tile, and the map accepts orders again.
    /// </summary>
    private static void AssertSettled(Pilot game, Tile tile)
    {
        Assert.Equal((0, false, false, false), (tile.SoldiersOnTile, tile.IsDone, tile.fightSign.Active, tile.antsprite.Active));
        game.AssertOnFreeMap();
    }
}
