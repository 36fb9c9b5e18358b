namespace Formicary.Game.Persistence;

/// <summary>The one save slot.</summary>
public static class SaveLoad
{
    public const string saveName = "saveGame24.gd";

    /// <summary>The last snapshot that was written or read.</summary>
    [field: ThreadStatic]
    public static SaveValues? savedGames { get; private set; }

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
            savedGames = SaveFormat.Read(file);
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
    /// Reads the save file on another thread and forgets what it read, so that the first Continue of a fresh start finds the
    /// reading's code compiled and the file in memory. Nothing of the game changes: Continue reads the file again, since it may
    /// have changed meanwhile, and says why if it is refused.
    /// </summary>
    public static void ReadAhead()
    {
        var path = FilePath;
        Task.Run(() =>
        {
            try
            {
                using var file = Files.OpenRead(path);
                SaveFormat.Read(file);
            }
            catch (Exception error) when (error is InvalidDataException || Files.IsFailure(error))
            {
                // Only time was to be saved.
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
