namespace Formicary.Game.Nest;

/// <summary>The player's nest: it draws and records rooms and rocks, and turns a tap into the build panel.</summary>
public sealed class BuildingGridLogic : Controller<BuildingGridLogic>
{
    public static readonly GridPoint QueenRoom = new(6, 3);
    public static readonly GridPoint Entrance = new(6, 4);

    /// <summary>East, north, west, south. The rock rule depends on this order.</summary>
    private static readonly (int, int)[] Sides = [(1, 0), (0, 1), (-1, 0), (0, -1)];

    /// <summary>Every finished room and rock, in the order they were made.</summary>
    public readonly List<BuildCell> MBs = [];

    public bool isInteractive;

    /// <summary>The cell that the build panel is about.</summary>
    public BuildCell temporaryCell = new();

    public static BuildingGridLogic buildGridLogic => instance;

    public required NestGrid Grid { get; init; }
    public required SceneObject buildPanel { get; init; }

    public NestCell GetCell(int x, int y) => Grid[new GridPoint(x, y)];

    public bool HasRoom(RoomType type)
    {
        foreach (var record in MBs)
        {
            if (record.roomType == type)
            {
                return true;
            }
        }

        return false;
    }

    public void MakeItInteractable() => isInteractive = true;

    public void DisableInteractivity() => isInteractive = false;

    public void BuildStartingRooms(bool fromSave)
    {
        ActivateCell(new BuildCell { mbPoint = QueenRoom, roomType = RoomType.queen }, fromSave);
        ActivateCell(new BuildCell { mbPoint = Entrance, roomType = RoomType.foodstorage }, fromSave);
        Grid[Entrance].LinkTop.Show();
    }

    /// <summary>Turns a cell into a finished room or a rock and makes a new record of it.</summary>
    public void ActivateCell(BuildCell activeCellPoint, bool fromSave)
    {
        var (point, type) = (activeCellPoint.mbPoint, activeCellPoint.roomType);
        if (type == RoomType.obstacle)
        {
            PlaceRock(point);
            return;
        }

        var cell = Grid[point];
        cell.Finish(type);

        GUILink.guiLink.UnlockButtons(type);
        foreach (var side in NestGrid.Neighbours(point, Sides))
        {
            if (MBs.Exists(record => record.mbPoint == side && !record.isObstacle))
            {
                cell.LinkTo(Grid[side]);
            }
        }

        Ant.instance.AddNewPoint(cell.NavPoints);
        MBs.Add(new BuildCell { mbPoint = point, isActive = true, roomType = type });
        ColorNeighbors(point.x, point.y, fromSave);
    }

    /// <summary>Marks the free cells around a room as buildable. Digging may turn one of the first two up as a rock.</summary>
    public void ColorNeighbors(int x, int y, bool fromSave)
    {
        var sides = NestGrid.Neighbours(new GridPoint(x, y), Sides);
        var free = sides.FindAll(side => !MBs.Exists(record => record.mbPoint == side));
        sides.ForEach(side => Grid[side].Highlight = free.Contains(side) ? NestCell.visibleCol : NestCell.invisibleCol);
        if (!fromSave && free.Count >= 2 && Dice.Range(0, free.Count) is <= 1 and var unlucky)
        {
            PlaceRock(free[unlucky]);
        }
    }

    public void CellWasSelectedForConstruction(BuildCell activatedCell) =>
        activatedCell.mbCell.ShowConstruction(activatedCell.turnsUntilFinished);

    /// <summary>A tap that no widget took, at a point of the nest's world.</summary>
    public void OnClick(Vector2 worldPoint)
    {
        if (isInteractive && Grid.CellAt(worldPoint) is { IsBuildable: true } cell)
        {
            temporaryCell = new BuildCell { mbPoint = cell.Point };
            buildPanel.Show();
        }
    }

    /// <summary>Digging and a loaded game both come here, so that a rock on a building site looks the same either way.</summary>
    private void PlaceRock(GridPoint point)
    {
        Grid[point].ShowFloor(RoomType.obstacle);
        MBs.Add(new BuildCell { mbPoint = point, isObstacle = true, roomType = RoomType.obstacle });
    }
}
