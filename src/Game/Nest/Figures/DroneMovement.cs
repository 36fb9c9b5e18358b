/*
 * Takes a random neighbouring waypoint from DronesTop whenever the current one is reached, and
 * steps toward it on the following fixed steps.
 */
namespace Formicary.Game.Nest;

/// <summary>Moves one drone of the swarm from waypoint to waypoint.</summary>
public sealed class DroneMovement(int targetIndex, bool useslowerwaypoints) : Walker, IStepListener
{
    /// <summary>
    /// Null until the first fixed step, which only chooses a target beside the spawn waypoint.
    /// </summary>
    private Vector2? currentTarget;
    private bool isAnimated;

    protected override float RotationSpeed => 5;

    public void FixedUpdate()
    {
        if (currentTarget is { } target && DistanceTo(target) >= 1)
        {
            StepToward(target, Time.FixedStep);
        }
        else
        {
            targetIndex = DronesTop.instance.GetNewWaypoint(targetIndex, useslowerwaypoints);
            currentTarget = DronesTop.instance.Lane(useslowerwaypoints)[targetIndex];
        }

        // Zero seconds keeps the current frame while the wing delay runs.
        Animate(isAnimated ? Time.FixedStep : 0);
    }

    protected override void Start()
    {
        speed = Dice.Range(1.8f, 4f);
        isAnimated = useslowerwaypoints;
        if (!isAnimated)
        {
            // So that the wings do not all beat together.
            Scene.Current.After(Dice.Range(0f, 0.5f), () => isAnimated = true);
        }
    }
}
