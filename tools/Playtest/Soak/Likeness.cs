using System.Collections;
using System.Reflection;
using Formicary.Game;

namespace Formicary.Playtest;

/// <summary>A running game written out line by line, to hold the game after Continue against the one that was saved.</summary>
internal sealed class Likeness
{
    /// <summary>What the save file does not hold on purpose. The workers are compared together with the scouts.</summary>
    private static readonly HashSet<string> Unsaved =
    [
        nameof(GameLogic.NM_hibernate), nameof(GameLogic.dStages), nameof(GameLogic.eventOverride), nameof(GameLogic.nestHealthFactor),
        nameof(GameLogic.workerStartValue), nameof(GameLogic.chdStartValue), nameof(GameLogic.protStartValue),
        nameof(GameLogic.materialStartValue), nameof(GameLogic.aiStartValue), nameof(GameLogic.workerAnts),
    ];

    private readonly List<(string Subject, object? Value)> lines = [];

    /// <remarks>It reads the game and not its snapshot, so that a field which the snapshot forgets is missed here.</remarks>
    public Likeness(Pilot pilot)
    {
        var nest = BuildingGridLogic.buildGridLogic;
        Add("colony", pilot.Colony);
        Add("workers", pilot.Colony.workerAnts + MapLogic.instance.scoutingGroups.Sum());
        Add("construction", BuildLogic.buildLogic);

        // The starting rooms are recorded again at each Continue.
        Add("rooms", nest.MBs.DistinctBy(room => (room.mbPoint, room.roomType)));
        Add("free cells", string.Join(", ", nest.Grid.Cells.Where(cell => cell.IsBuildable).Select(cell => (cell.Point.x, cell.Point.y))));
        Add("building sites", string.Join(", ", nest.Grid.Cells.Where(cell => cell.text_xTurns.IsShown)
            .Select(cell => (cell.Point.x, cell.Point.y, cell.text_xTurns.Text, cell.Sprite.Alpha, Floor(cell)))));
        Add("rivals", AIController.instance.ActiveAIs);
        Add("rival nests", AIController.instance.ActiveAIs.Select(rival => rival.aiNest?.Name));
        foreach (var tile in pilot.Map.cellList)
        {
            var subject = $"hex {tile.Name} ({tile.tileState})";
            Add(subject, tile.content);

            // Continue brings the scouts home, whose icon is on the nest.
            Add(subject, tile.tileState == TileState.Home ? null : Look(tile));
            Add($"{subject} walking figures", $"party {tile.Spawner.PartySize}, shuttles {tile.Spawner.Shuttles}");

            // An exploring party walks from home and vanishes at the cell, one ant after another, or when the nest is shown;
            // a continued game sends it again whole, since the file holds none of its steps.
            var explorers = tile.IsPartyOnItsWay ? tile.Spawner.Explorers : [];
            var soldiers = explorers.Count(figure => Art.Ants.Soldier.Contains(figure.Picture));
            Add($"{subject} explorers", $"{explorers.Count}, soldiers {soldiers}");
        }
    }

    private static Picture? Floor(NestCell cell) => cell.BaseRoom.IsShown ? cell.BaseRoom.Picture : null;

    public string? DifferenceTo(Likeness other)
    {
        var index = lines.Zip(other.lines).TakeWhile(pair => Equals(pair.First.Value, pair.Second.Value)).Count();
        return index == lines.Count && index == other.lines.Count ? null
            : $"{lines.ElementAtOrDefault(index)} has become {other.lines.ElementAtOrDefault(index)}.";
    }

    private static string Look(Tile tile) => $"model {tile.biome?.Name}, fog {tile.shade.Active}, veil {tile.veil.Active}, "
        + $"fight sign {tile.fightSign.Active}, scouts' mark {tile.scoutMark.Active}, "
        + $"ant icon {(tile.antsprite.Active ? tile.antsprite.Picture : null)}, border {tile.border.Color}, "
        + $"label {(tile.labelAnchor.Active ? Label(tile.labelAnchor) : "")}";

    private static string Label(TileTextManager label) =>
        $"{label.Text.Text} {(label.tmpRes.Active ? label.tmpRes.Text : "")} "
        + string.Join(' ', label.Icons.Children.OfType<Sprite>().Select(icon => $"{icon.Picture} at {icon.Position.X}"));

    private void Add(string subject, object? value)
    {
        if (value is null or string or int or bool or double or Enum)
        {
            lines.Add((subject, value));
        }
        else if (value is IEnumerable items)
        {
            foreach (var item in items)
            {
                Add(subject, item);
            }
        }
        else
        {
            foreach (var field in value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                Add($"{subject} {field.Name}", value is GameLogic && Unsaved.Contains(field.Name) ? null : field.GetValue(value));
            }
        }
    }
}
