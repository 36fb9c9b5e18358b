/*
 * Looks up a place by number, 1 to 3, and moves its object there with Z at 1; another number
 * leaves the object untouched.
 */
namespace Formicary.Game.Unplaced;

/// <summary>A clock hand with three places.</summary>
public sealed class clockTransform : Component
{
    private static readonly Dictionary<int, Vector2> Places = new()
    {
        [1] = new(1, 4.4f),
        [2] = new(-1.3f, 4.4f),
        [3] = new(-0.14f, 3.469f),
    };

    public void MoveClock(int position)
    {
        if (Places.TryGetValue(position, out var place))
        {
            (Owner.Position, Owner.Z) = (place, 1);
        }
    }
}
