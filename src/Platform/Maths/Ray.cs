namespace Formicary.Platform;

/// <summary>
/// The points from an origin along a direction. Distances along it count in lengths of the direction. Only the unplaced
/// physics casts rays; the placed game finds cells by plain geometry.
/// </summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;
}
