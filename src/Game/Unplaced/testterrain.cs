/*
 * Overwrites a rectangle of the height map with a ramp and can undo it. Start finds the terrain
 * and copies both of its maps, so it must run before ChangeTerrain or OnQuit, which rely on those
 * fields.
 */
namespace Formicary.Game.Unplaced;

#pragma warning disable CS8981 // The name is all lower case, but no keyword will take it.

/// <summary>Raises a ramp in the terrain on its object, and puts the ground back when the app quits.</summary>
public sealed class testterrain : Component, IQuitListener
{
    private float[,] heightMapBackup = null!;
    private float[,,] alphaMapBackup = null!;

    public Terrain terr { get; private set; } = null!;
    public int heightMapStartPosX { get; init; } = 256;
    public int heightMapStartPosZ { get; init; } = 256;
    public int width { get; init; } = 10;
    public int length { get; init; } = 10;

    public int hmWidth => terr.Heights.GetLength(1);
    public int hmHeight => terr.Heights.GetLength(0);
    public int alphaMapWidth => terr.AlphaMaps.GetLength(1);
    public int alphaMapHeight => terr.AlphaMaps.GetLength(0);

    /// <summary>A ramp that reaches over the far edges of the terrain ends there.</summary>
    public void ChangeTerrain()
    {
        // With 260 samples along an edge and a start of 256, only 4 rows and 4 columns are
        // written. A start beyond the edge makes the limit negative, and the loop does not run.
        for (var row = 0; row < Math.Min(length, hmHeight - heightMapStartPosZ); row++)
        {
            for (var column = 0; column < Math.Min(width, hmWidth - heightMapStartPosX); column++)
            {
                // The column number is the height, so a width of 10 climbs along x from 0 to 9
                // metres, alike in each row.
                terr.Heights[heightMapStartPosZ + row, heightMapStartPosX + column] = column;
            }
        }
    }

    public void OnQuit()
    {
        // Terrain has no setter for its maps, so the values are copied back into the same arrays.
        // Length counts the elements of all dimensions.
        Array.Copy(heightMapBackup, terr.Heights, heightMapBackup.Length);
        Array.Copy(alphaMapBackup, terr.AlphaMaps, alphaMapBackup.Length);
    }

    protected override void Start()
    {
        terr = Owner.Get<Terrain>()!;
        // Clone gives separate arrays; keeping only a reference would let the ramp change the
        // backup too.
        heightMapBackup = (float[,])terr.Heights.Clone();
        alphaMapBackup = (float[,,])terr.AlphaMaps.Clone();
    }
}
