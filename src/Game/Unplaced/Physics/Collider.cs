namespace Formicary.Game.Unplaced;

/// <summary>An upright box round its object, which rays hit and bodies pass through while it is shown.</summary>
public sealed class Collider : Component, IListener
{
    public required Vector3 Size { get; init; }

    /// <summary>A body that enters a trigger is told so; see <see cref="ITriggerListener"/>.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>The colliders that a ray meets, the nearest first. One that holds the origin is at distance 0.</summary>
    public static List<(Collider Collider, float Distance)> Along(Ray ray, float maxDistance = float.PositiveInfinity)
    {
        var hits = new List<(Collider Collider, float Distance)>();
        Scene.Current.Tell<Collider, Ray>(ray, (collider, _) =>
        {
            if (collider.DistanceAlong(ray, maxDistance) is { } distance)
            {
                hits.Add((collider, distance));
            }
        });
        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    /// <summary>The ray is in the box where it is between both faces on all three axes.</summary>
    private float? DistanceAlong(Ray ray, float maxDistance)
    {
        var (min, max) = (Owner.Location - Size / 2 - ray.Origin, Owner.Location + Size / 2 - ray.Origin);
        var (entry, exit) = (0f, maxDistance);
        for (var axis = 0; axis < 3; axis++)
        {
            if (ray.Direction[axis] != 0)
            {
                var (a, b) = (min[axis] / ray.Direction[axis], max[axis] / ray.Direction[axis]);
                (entry, exit) = (MathF.Max(entry, MathF.Min(a, b)), MathF.Min(exit, MathF.Max(a, b)));
            }
            else if (min[axis] > 0 || max[axis] < 0)
            {
                return null;
            }
        }

        return entry <= exit ? entry : null;
    }
}
