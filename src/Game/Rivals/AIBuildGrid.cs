using System.Globalization;
using System.Text.RegularExpressions;

namespace Formicary.Game.Rivals;

/// <summary>One drawn cell of a rival's nest.</summary>
public sealed record AIBuildCell(RoomType roomType, NestCell cell)
{
    public bool isObstacle => roomType == RoomType.obstacle;
}

/// <summary>The view into a rival's nest. Its rooms are named by column and row, as in "7 3".</summary>
public sealed partial class AIBuildGrid : Controller<AIBuildGrid>
{
    public const string QueenRoom = "7 3";
    public const string Entrance = "7 4";

    private static readonly (int, int)[] Sides = [(-1, 0), (1, 0), (0, -1), (0, 1)];

    /// <summary>What is on show, in the order it was drawn.</summary>
    public readonly List<AIBuildCell> MBs = [];

    public required NestGrid Grid { get; init; }

    public IEnumerable<NestCell> childCells => Grid.Cells;

    /// <summary>The cell that a room's name stands for; none for a name that is no cell's.</summary>
    public static GridPoint? PointOf(string name) =>
        Numbers().Match(name) is { Success: true, Groups: [_, var x, var y] }
        && new GridPoint(int.Parse(x.Value, CultureInfo.InvariantCulture), int.Parse(y.Value, CultureInfo.InvariantCulture)) is var point
        && NestGrid.Contains(point) ? point : null;

    /// <summary>The name of a cell beside a room, whether it is free or not.</summary>
    public static string GetRandomNeighbor(string start) => NameOf(Dice.Pick(NestGrid.Neighbours(PointOf(start) ?? default, Sides)));

    public IEnumerable<NestCell> GetNeighbors(NestCell start) => NestGrid.Neighbours(start.Point, Sides).Select(point => Grid[point]);

    public void BuildAIRooms(List<AIRoom> rooms)
    {
        MBs.Clear();
        BuildStartingRooms();
        rooms.ForEach(room => Draw(room.name, room.rType));
    }

    public void BuildStartingRooms()
    {
        Draw(QueenRoom, RoomType.queen);
        Draw(Entrance, RoomType.foodstorage)?.LinkTop.Show();
    }

    public void ActivateCell(AIBuildCell activeCell)
    {
        var cell = activeCell.cell;
        cell.Finish(activeCell.roomType);
        if (!activeCell.isObstacle)
        {
            foreach (var neighbour in GetNeighbors(cell).Where(side => MBs.Exists(drawn => drawn.cell == side && !drawn.isObstacle)))
            {
                cell.LinkTo(neighbour);
            }

            Ant.instance.AddNewAIPoint(cell.NavPoints);
        }

        MBs.Add(activeCell);
    }

    public void ClearRooms()
    {
        foreach (var cell in childCells)
        {
            cell.Clear();
        }

        Ant.instance.ClearAISpawns();
    }

    /// <summary>Marks the free cells around a room.</summary>
    public void ColorNeighbors(NestCell midPoint)
    {
        foreach (var neighbour in GetNeighbors(midPoint))
        {
            neighbour.Highlight = MBs.Exists(drawn => drawn.cell == neighbour) ? NestCell.invisibleCol : NestCell.visibleCol;
        }
    }

    public void TransformNames()
    {
        foreach (var cell in childCells)
        {
            cell.Name = NameOf(cell.Point);
        }
    }

    protected override void Start() => TransformNames();

    private static string NameOf(GridPoint point) => $"{point.x.Text()} {point.y.Text()}";

    [GeneratedRegex("^[^0-9]*([0-9]{1,4})[^0-9]+([0-9]{1,4})")]
    private static partial Regex Numbers();

    private NestCell? Draw(string name, RoomType type)
    {
        var cell = childCells.FirstOrDefault(candidate => candidate.Name == name);
        if (cell != null)
        {
            ActivateCell(new AIBuildCell(type, cell));
        }

        return cell;
    }
}
