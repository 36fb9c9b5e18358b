using static Formicary.Tests.Game.Colony.Readings;

namespace Formicary.Tests.Game.Nest;

public class NestFiguresTests
{
    private static IReadOnlyList<SceneObject> Workers => Ant.instance.workerAntFolder.Children;

    private static NestGrid Grid => BuildingGridLogic.buildGridLogic.Grid;

    [Theory]
    [InlineData(MaintenanceTask.Repair, 25)]
    [InlineData(MaintenanceTask.Remove, 25)]
    [InlineData(MaintenanceTask.Expand, 20)]
    public void The_crews_that_repair_and_remove_stay_in_sight(MaintenanceTask task, int figures)
    {
        using var game = Pilot.QuietGame();
        Given("workerAnts 25");
        game.Colony.NestMaintenance(task);
        game.NextTurn();
        Assert.Equal(figures, Workers.Count);
    }

    [Fact]
    public void The_oldest_figures_go_first()
    {
        using var game = Pilot.QuietGame();
        game.Prosper(soldiers: 5);
        var soldiers = Ant.instance.soldierAntFolder.Children.ToArray();
        Given("soldierAnts 3");
        game.NextTurn();
        Assert.Equal(soldiers[2..], soldiers.Where(soldier => soldier.IsShown));
    }

    [Fact]
    public void Figures_reach_every_room_and_never_walk_through_soil()
    {
        using var game = Pilot.QuietGame();
        game.Dig([.. Enumerable.Repeat(RoomType.cemetery, 6)]);
        var visited = new HashSet<NestCell>();
        for (var frame = 0; frame < 3000; frame++)
        {
            game.Stage.Advance(0.1);
            foreach (var worker in Workers)
            {
                var cell = Grid.CellAt(worker.WorldPosition)!;
                Assert.True(IsHollow(cell, worker.WorldPosition - cell.WorldPosition), $"In the soil at {worker.WorldPosition}.");
                visited.Add(cell);
            }
        }

        Assert.Equal(8, visited.Count);
    }

    [Fact]
    public void A_figure_in_a_room_without_links_keeps_wandering_inside_it()
    {
        using var game = Pilot.QuietGame();
        var cell = Grid[new GridPoint(0, 0)];
        Ant.instance.spawn.Clear();
        BuildingGridLogic.buildGridLogic.ActivateCell(new BuildCell { mbPoint = cell.Point }, fromSave: true);
        Ant.instance.SpawnAnt(AntRole.Worker);
        var hermit = Workers[^1];
        for (var i = 0; i < 10; i++)
        {
            var before = hermit.WorldPosition;
            game.Host.Wait(10, frameTime: 0.1);
            Assert.NotEqual(before, hermit.WorldPosition);
            Assert.True(IsHollow(cell, hermit.WorldPosition - cell.WorldPosition));
        }
    }

    [Fact]
    public void A_stroll_ends_at_the_centre_and_goes_there_in_place_of_standing_still()
    {
        using var game = Pilot.QuietGame();
        var room = Grid[BuildingGridLogic.QueenRoom].NavPoints;
        game.Dice.Fix(1, 7, 5);
        game.Dice.Fix(0, 8, 2);
        Assert.Equal([room.botRight, room.centerPoint, room.botRight, room.centerPoint, room.centerPoint], room.Wander());
    }

    [Fact]
    public void Figures_stand_still_while_the_map_is_shown()
    {
        using var game = Pilot.QuietGame();
        game.Press("地图");
        var before = Workers.Select(worker => worker.Position).ToArray();
        game.Host.Wait(0.5);
        Assert.Equal(before, Workers.Select(worker => worker.Position));
        game.Press("蚁巢");
        Assert.NotEqual(before, Workers.Select(worker => worker.Position));
    }

    [Fact]
    public void A_thousand_figures_share_one_batch_and_walk_without_allocating()
    {
        using var game = Pilot.QuietGame();

        // Strolls of six points, so that no route ends while the bytes are counted.
        game.Dice.Fix(1, 7, 6);
        var ofOne = MostBytesInAFrame(game, 1);

        // As on a busy machine, where the other threads' collections come at any moment.
        using (new CollectionsElsewhere())
        {
            Assert.InRange(MostBytesInAFrame(game, 1000), 0, ofOne);
        }

        Assert.IsType<SpriteBatch>(Ant.instance.workerAntFolder.Parent);
    }

    /// <summary>
    /// The most that a frame of walking allocates on this thread, over a second and a half. A frame in which the collector
    /// paused the process does not count: a collection that another thread starts can take back the rest of this thread's
    /// allocation block, whose unused bytes then count as allocated, up to eight kilobytes at a time.
    /// </summary>
    private static long MostBytesInAFrame(Pilot game, int workers)
    {
        const int Frames = 90;
        const int Enough = 30;
        for (var attempt = 1; ; attempt++)
        {
            Ant.instance.workerAntFolder.DestroyChildren();
            game.Prosper(workers, soldiers: 0);
            game.Host.Wait(0.1);
            var (most, undisturbed) = (0L, 0);
            for (var frame = 0; frame < Frames; frame++)
            {
                var (bytes, paused) = (GC.GetAllocatedBytesForCurrentThread(), GC.GetTotalPauseDuration());
                game.Host.Frame();
                if (GC.GetTotalPauseDuration() == paused)
                {
                    (most, undisturbed) = (Math.Max(most, GC.GetAllocatedBytesForCurrentThread() - bytes), undisturbed + 1);
                }
            }

            if (undisturbed >= Enough || attempt == 3)
            {
                Assert.True(undisturbed >= Enough, $"The collector paused {Frames - undisturbed} of {Frames} frames.");
                return most;
            }
        }
    }

    /// <summary>Whether a point, seen from the middle of its cell, lies in what the pictures show as dug out.</summary>
    private static bool IsHollow(NestCell cell, Vector2 point) => cell.interior is { IsShown: true, Picture: not null } && point switch
    {
        { X: > -7 and < 7, Y: > -5.5f and < 5.5f } => true,
        { X: > -1 and < 1 } => (point.Y > 0 ? cell.LinkTop : cell.LinkBottom).IsShown,
        { Y: > -3.25f and < -1.25f } => (point.X > 0 ? cell.LinkRight : cell.LinkLeft).IsShown,
        _ => false,
    };

    /// <summary>Starts a background collection every few milliseconds on a thread of its own, until it is disposed.</summary>
    private sealed class CollectionsElsewhere : IDisposable
    {
        private readonly CancellationTokenSource stop = new();
        private readonly Thread thread;

        public CollectionsElsewhere()
        {
            thread = new Thread(() =>
            {
                while (!stop.IsCancellationRequested)
                {
                    GC.Collect(2, GCCollectionMode.Forced, blocking: false);
                    Thread.Sleep(5);
                }
            });
            thread.Start();
        }

        public void Dispose()
        {
            stop.Cancel();
            thread.Join();
            stop.Dispose();
        }
    }
}
