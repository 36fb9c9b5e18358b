namespace Formicary.Game.Persistence;

/// <summary>The one save slot.</summary>
public static class SaveLoad
{
    public const string saveName = "saveGame24.gd";

    /// <summary>The last snapshot that was written or read.</summary>
    [field: ThreadStatic]
    public static SaveValues? savedGames { get; private set; }

    /// <summary>What <see cref="ReadAhead"/> found in the file: its bytes and the game they hold.</summary>
    [ThreadStatic]
    private static Task<(byte[] Bytes, SaveValues Save)?>? readAhead;

    public static string FilePath => Path.Join(Stage.Current.Host.DataFolder, saveName);

    /// <summary>True also for what cannot be a save, such as a folder, so that pressing Continue says why it is refused.</summary>
    public static bool Exists => Path.Exists(FilePath);

    /// <summary>Replaces the save file. A failure leaves the old file whole and tells the player.</summary>
    /// <returns>True when the new file is in place.</returns>
    public static bool Save()
    {
        savedGames = SaveValues.Snapshot();
        try
        {
            // Once the new file is in place the game is saved, and saying otherwise would have the player try again for
            // nothing: an unflushed folder only leaves a power cut in the next moments able to bring back the old save.
            if (Files.Replace(FilePath, SaveFormat.Write(savedGames), durable: true) is { } unflushed)
            {
                Log.Error($"The game is saved, but its folder could not be flushed to the disk: {unflushed.Message}");
            }

            return true;
        }
        catch (Exception error) when (Files.IsFailure(error))
        {
            Log.Error($"Cannot write the save file: {error.Message}");
            TutorialControl.instance.ShowRegardless(TutorialPlace.Saving);
            Analytics.Send("Showed Saving", ("Saving", true));
            return false;
        }
    }

    /// <summary>Restores the saved game, unless the file is missing or cannot be trusted. Then nothing changes.</summary>
    /// <returns>True when the game was restored.</returns>
    public static bool Load()
    {
        try
        {
            using var file = Files.OpenRead(FilePath);
            savedGames = TakeReadAhead(file) ?? SaveFormat.Read(file);
        }
        catch (Exception error) when (error is InvalidDataException || Files.IsFailure(error))
        {
            Log.Error($"The save file was refused: {error.Message}");
            return false;
        }

        ApplyValues();
        return true;
    }

    /// <summary>
    /// Reads the save file on another thread, so that the first Continue of a fresh start need not: it restores what was read
    /// if the file still holds the same bytes, and else reads it again. Nothing of the game changes meanwhile.
    /// </summary>
    /// <returns>The reading, which tells nothing: a file that is refused is refused again by Continue, which says why.</returns>
    public static Task ReadAhead()
    {
        var path = FilePath;
        return readAhead = Task.Run<(byte[] Bytes, SaveValues Save)?>(() =>
        {
            try
            {
                using var file = Files.OpenRead(path);
                if (file.Length > SaveFormat.MaxBytes)
                {
                    return null;
                }

                var bytes = new byte[file.Length];
                file.ReadExactly(bytes);
                return (bytes, SaveFormat.Read(new MemoryStream(bytes)));
            }
            catch (Exception error) when (error is InvalidDataException || Files.IsFailure(error))
            {
                return null;
            }
        });
    }

    /// <summary>Puts the last snapshot into the running game.</summary>
    public static void ApplyValues()
    {
        var save = savedGames ?? throw new InvalidOperationException("There is no snapshot to restore.");
        var colony = GameLogic.instance;
        save.CopyTo(colony);

        // The first report after Continue tells what that turn did to the stocks as loaded. The saved report's stocks may be
        // older, and a game saved before its first report would else compare with a fresh scene's built-in start values.
        EventPanelHandler.instance.CompareNextWithLoaded(colony.foodCarbon, colony.foodProtein);

        AIController.instance.ActiveAIs = save.activeAI;
        if (save.eggline != null)
        {
            colony.eggLine = save.eggline;
            colony.ShowEggs();
        }

        BuildLogic.buildLogic.roomCounter = save.roomCounter;
        BuildLogic.buildLogic.roomsWithCounter = save.roomsWithCounter;
        MapLogic.instance.SetSeasonWarning();

        var nest = BuildingGridLogic.buildGridLogic;
        save.roomsWithCounter.FindAll(order => order.turnsUntilFinished > 0).ForEach(nest.CellWasSelectedForConstruction);
        save.MBs.ForEach(room => nest.ActivateCell(room, fromSave: true));
        foreach (var (cell, content) in GridBuilder.instance.cellList.Zip(save.tileList))
        {
            cell.content = content;
        }

        colony.UpdateNumbers();
    }

    /// <summary>The game that <see cref="ReadAhead"/> found, if the file holds the same bytes still. It is restored once at most.</summary>
    private static SaveValues? TakeReadAhead(FileStream file)
    {
        var ahead = readAhead;
        readAhead = null;
        if (ahead is not { IsCompletedSuccessfully: true, Result: { } read } || file.Length != read.Bytes.Length)
        {
            return null;
        }

        var bytes = new byte[read.Bytes.Length];
        file.ReadExactly(bytes);
        if (bytes.AsSpan().SequenceEqual(read.Bytes))
        {
            return read.Save;
        }

        file.Position = 0;
        return null;
    }

    public static void DeleteFile()
    {
        try
        {
            // Only a plain file can be a save; whatever else stands at its place is not ours to remove.
            if (Files.KindOf(FilePath) == FileKind.Plain)
            {
                File.Delete(FilePath);
            }
        }
        catch (Exception error) when (Files.IsFailure(error))
        {
            Log.Error($"Cannot delete the save file: {error.Message}");
        }
    }
}
