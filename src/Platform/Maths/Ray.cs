namespace Formicary.Platform;

/// <summary>The points from an origin along a direction. Distances along it count in lengths of the direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;
}
