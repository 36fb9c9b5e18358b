namespace Formicary.Game.Unplaced;

/// <summary>Hears that the <see cref="Body"/> on its object has entered a trigger.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);
}

/// <summary>Moves its object as a point of unit mass under gravity. Nothing stops it, but it notices triggers.</summary>
public sealed class Body : Component, IStepListener
{
    private static readonly Vector3 Gravity = new(0, -9.81f, 0);

    private List<Collider> touching = [];

    public Vector3 Velocity { get; private set; }

    /// <summary>Pushes for the length of one fixed step.</summary>
    public void AddForce(Vector3 force) => Velocity += force * Time.FixedStep;

    public void FixedUpdate()
    {
        AddForce(Gravity);

        // The whole way is searched, so that a fast body cannot skip a thin trigger.
        var way = new Ray(Owner.Location, Velocity * Time.FixedStep);
        var met = Collider.Along(way, 1).FindAll(hit => hit.Collider.IsTrigger && hit.Collider.Owner != Owner);
        foreach (var (trigger, distance) in met)
        {
            if (IsShown && !touching.Contains(trigger))
            {
                Owner.Location = way.At(distance);
                Owner.Get<ITriggerListener>()?.OnTriggerEnter(trigger);
            }
        }

        touching = met.ConvertAll(hit => hit.Collider);
        Owner.Location = way.At(1);
    }
}
