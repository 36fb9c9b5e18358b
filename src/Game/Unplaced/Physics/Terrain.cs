namespace Formicary.Game.Unplaced;

/// <summary>
/// Square ground centred on its object: a height map, and alpha maps that say how much of each layer covers it.
/// In both, rows run along z and columns along x.
/// </summary>
public sealed class Terrain : Component
{
    /// <param name="side">The length of an edge, in metres.</param>
    /// <param name="samples">The heights along an edge. The alpha maps cover the squares between them.</param>
    /// <param name="layers">The first one covers everything to begin with.</param>
    public Terrain(float side, int samples, int layers)
    {
        Side = side;
        Heights = new float[samples, samples];
        AlphaMaps = new float[samples - 1, samples - 1, layers];
        for (var row = 0; row < samples - 1; row++)
        {
            for (var column = 0; column < samples - 1; column++)
            {
                AlphaMaps[row, column, 0] = 1;
            }
        }
    }

    public float Side { get; }

    /// <summary>Metres above the object, by row and column.</summary>
    public float[,] Heights { get; }

    /// <summary>Shares that add up to 1, by row, column and layer.</summary>
    public float[,,] AlphaMaps { get; }

    /// <summary>The x and z in the world of a place on the height map.</summary>
    public Vector2 PointOf(float row, float column)
    {
        var (middle, share) = (Owner.Location, new Vector2(column, row) / (Heights.GetLength(0) - 1));
        return new Vector2(middle.X, middle.Z) + (share - new Vector2(0.5f)) * Side;
    }
}

/// <summary>Blows craters into the <see cref="Terrain"/> on its object, and scorches them with its last layer.</summary>
public sealed class TerrainDeformer : Component
{
    private const float DepthPerWidth = 0.25f;

    /// <param name="size">The width of the crater, in metres.</param>
    public void BlowCrater(Vector3 position, float size)
    {
        var terrain = Owner.Get<Terrain>()!;
        var (squares, layers) = (terrain.AlphaMaps.GetLength(0), terrain.AlphaMaps.GetLength(2));
        for (var row = 0; row <= squares; row++)
        {
            for (var column = 0; column <= squares; column++)
            {
                terrain.Heights[row, column] -= Bowl(row, column) * size * DepthPerWidth;
                if (row < squares && column < squares && Bowl(row + 0.5f, column + 0.5f) > 0)
                {
                    for (var layer = 0; layer < layers; layer++)
                    {
                        terrain.AlphaMaps[row, column, layer] = layer == layers - 1 ? 1 : 0;
                    }
                }
            }
        }

        // 1 in the middle of the crater, 0 from its rim outward.
        float Bowl(float row, float column) =>
            MathF.Max(0, 1 - Vector2.DistanceSquared(terrain.PointOf(row, column), new(position.X, position.Z)) / (size * size / 4));
    }
}
