/*
 * Checks that the preferences and the log survive damaged files, obstacles, failed writes and
 * unwritable folders. The class is itself the ILog handed to Preferences, so the errors list shows
 * how often a problem was reported. StoreCoins writes through one Preferences and StoredCoins
 * reads through a new one, so that values are compared as they are on disk. Each test works in a
 * temporary folder that Dispose deletes.
 */
namespace Formicary.Tests.Platform;

public sealed class StorageTests : ILog, IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly List<string> errors = [];

    private string Stored => folder[Preferences.FileName];

    [Fact]
    public void Quitting_flushes_the_preferences_deletions_included()
    {
        using var test = new TestStage(new SceneObject());
        var preferences = test.Stage.Preferences;
        preferences.Set("gone", 1);
        preferences.Save();
        preferences.Delete("gone");
        preferences.Set("开始", int.MaxValue);
        preferences.Set("volume", 0.3f);
        // Nothing has been saved since the deletion, so the file still holds "gone" at this point
        // and only the flush on quitting can remove it.
        test.Stage.Quit();

        var reread = new Preferences(test.Host.DataFolder, this);
        // int.MaxValue shows that whole numbers are not kept as floats, which would round it to
        // 2147483648.
        Assert.Equal((false, int.MaxValue, 0.3f), (reread.Has("gone"), reread.GetInt("开始"), reread.GetFloat("volume")));
    }

    /// <summary>
    /// In turn: no content, a file cut short, JSON that is not an object, a value of a wrong type
    /// and a number too large for a float. The readable coins before a bad value are dropped with
    /// the rest.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"coins\": 5, \"vol")]
    [InlineData("[5]")]
    [InlineData("{\"coins\": 5, \"volume\": \"loud\"}")]
    [InlineData("{\"coins\": 5, \"volume\": 1e300}")]
    public void Damaged_preferences_are_set_aside_whole(string content)
    {
        File.WriteAllText(Stored, content);
        Assert.False(new Preferences(folder.Path, this).Has("coins"));
        Assert.Single(errors);

        // Storing again must work after the damage, and must leave the copy set aside as it was.
        StoreCoins(1);
        Assert.Equal(1, StoredCoins());
        Assert.Equal(content, File.ReadAllText(Stored + ".damaged"));
    }

    public static TheoryData<string> Obstacles => Obstacle.Kinds;

    [Fact]
    public void Damaged_preferences_never_replace_those_set_aside_before()
    {
        string[] contents = ["first", "second", "third"];
        foreach (var content in contents)
        {
            File.WriteAllText(Stored, content);
            // Loading alone sets the damaged file aside, with no Save needed. The second and third
            // copies end in .damaged.2 and .damaged.3.
            _ = new Preferences(folder.Path, this);
        }

        Assert.Equal(contents, new[] { "", ".2", ".3" }.Select(copy => File.ReadAllText(Stored + ".damaged" + copy)));
    }

    [Theory]
    [MemberData(nameof(Obstacles))]
    public async Task Something_else_at_the_place_of_the_preferences_or_the_log_is_neither_read_nor_replaced(string kind)
    {
        Obstacle.Put(kind, Stored);
        Obstacle.Put(kind, folder[FileLog.FileName]);
        // Opening a pipe with no writer blocks and /dev/zero never ends, so code that read either
        // would hang without the time limit.
        await Obstacle.Within(30, () =>
        {
            StoreCoins(1);
            using var log = new FileLog(folder.Path);
            log.Write(LogKind.Info, "This goes to standard error.");
        });

        // Loading and saving past the same obstacle report it once between them. The log has no
        // part in this count, as it is not given this ILog.
        Assert.Single(errors);
        var kept = kind == Obstacle.Folder ? FileKind.Folder : FileKind.Special;
        Assert.Equal([kept, kept], [Files.KindOf(Stored), Files.KindOf(folder[FileLog.FileName])]);
    }

    [Fact]
    public async Task A_pipe_where_the_new_preferences_are_written_is_cleared_away()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // Preferences are written to the .tmp file first and then take their place, so a pipe left
        // there would block the write.
        Obstacle.Put(Obstacle.Pipe, Stored + ".tmp");
        await Obstacle.Within(30, () => StoreCoins(1));

        Assert.Equal(1, StoredCoins());
        Assert.Equal([Stored], Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_preferences_and_is_made_up_by_the_next()
    {
        var preferences = StoreCoins(10);
        // A folder where the .tmp file belongs makes the write fail before the old file is
        // touched.
        var obstacle = Directory.CreateDirectory(Stored + ".tmp");
        preferences.Set("coins", 20);
        preferences.Save();
        Assert.Single(errors);
        Assert.Equal(10, StoredCoins());

        obstacle.Delete();
        // No value is set again: the failed save must have left the change pending for this one to
        // write.
        preferences.Save();
        Assert.Equal(20, StoredCoins());
        Assert.Equal([Stored], Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void Preferences_that_could_not_be_read_are_not_overwritten()
    {
        StoreCoins(10);
        Preferences blind;
        // Opened without sharing, the file cannot be read while blind loads. The lock is gone
        // before Save, so only the memory of the failed read keeps blind from overwriting the
        // coins.
        using (File.Open(Stored, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            blind = new Preferences(folder.Path, this);
        }

        blind.Set("volume", 1);
        blind.Save();
        Assert.Single(errors);
        Assert.Equal(10, StoredCoins());
    }

    [Fact]
    public void The_game_plays_on_in_a_data_folder_that_cannot_be_written()
    {
        // A plain file stands where a parent folder would have to be, so the data folder cannot be
        // created.
        File.WriteAllText(folder["file"], "");
        using var log = new FileLog(Path.Join(folder["file"], "data"));
        log.Write(LogKind.Info, "This goes to standard error.");

        using var game = new Pilot(dataFolder: Path.Join(folder["file"], "data"));
        game.StartNewGame();
        game.NextTurn();
        Assert.Equal(1, game.Colony.turn);
        Assert.Contains(game.Host.Logged, line => line.Kind == LogKind.Error);
    }

    [Fact]
    public void The_log_stays_bounded_over_many_runs_and_takes_any_text()
    {
        for (var run = 0; run < 100; run++)
        {
            using var log = new FileLog(folder.Path, maxBytes: 1000);
            // A lone surrogate has no valid UTF-8 form, and must not make the write throw.
            log.Write(LogKind.Error, "half a pair: \ud800");
            log.Write(LogKind.Analytics, $"分={run}");
        }

        var files = Directory.GetFiles(folder.Path);
        // The upper bound shows that old lines are dropped, the lower one that they are not all
        // dropped at once.
        Assert.InRange(files.Sum(file => new FileInfo(file).Length), 1000, 2100);
        Assert.Contains(files, file => File.ReadAllText(file).Contains("Analytics: 分=99"));
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Counts messages of any kind, so Assert.Single also fails on an extra one that is no error.
    /// </summary>
    void ILog.Write(LogKind kind, string message) => errors.Add(message);

    private int StoredCoins() => new Preferences(folder.Path, this).GetInt("coins");

    /// <summary>
    /// Returns the instance still in use, so that a test can go on to change and save it.
    /// </summary>
    private Preferences StoreCoins(int coins)
    {
        var preferences = new Preferences(folder.Path, this);
        preferences.Set("coins", coins);
        preferences.Save();
        return preferences;
    }
}
