/*
 * Follows one route per leg, and reaching its last waypoint starts the next leg. Arriving picks
 * both the stroll and the exit, so a passage opened meanwhile waits for the next arrival. The
 * outbound and inbound legs then lead into the next room.
 */
namespace Formicary.Game.Nest;

/// <summary>Walks a nest figure for ever: a stroll through its room, out through a passage, and into the next room.</summary>
public sealed class Movement(NavPointManager navPoint, bool isAI) : Walker, IFrameListener
{
    private NavPointManager room = navPoint;
    private SceneObject? nestCamera;
    private NavObject? nav;
    private Vector2[] route = [];
    private int index;
    private Leg leg;

    private enum Leg
    {
        Wandering,
        Outbound,
        Inbound,
    }

    protected override float RotationSpeed => 2;

    public void Update()
    {
        // Null for a rival's figures, so they never pause here.
        if (nestCamera is { IsShown: false })
        {
            return;
        }

        if (route.Length == 0)
        {
            Arrive();
        }

        // At the route's end TakeNextLeg resets the index, which keeps route[index] valid below.
        if (DistanceTo(route[index]) < (leg == Leg.Wandering ? 0.05f : 0.2f) && ++index == route.Length)
        {
            TakeNextLeg();
        }

        StepToward(route[index], Time.Delta);
        Animate(Time.Delta * speed / 2);
    }

    protected override void Start()
    {
        speed = Dice.Range(1f, 3f);
        nestCamera = isAI ? null : GUILink.guiLink.nestCamera;
    }

    private void TakeNextLeg()
    {
        // Without links nav is null, so the figure strolls again in the same room.
        if (nav == null || leg == Leg.Inbound)
        {
            room = nav?.nextBase ?? room;
            Arrive();
        }
        else
        {
            (leg, route, index) = leg == Leg.Wandering ? (Leg.Outbound, nav.outboundWaypoints, 0) : (Leg.Inbound, nav.inboundWaypoints, 0);
        }
    }

    private void Arrive()
    {
        (leg, route, index) = (Leg.Wandering, room.Wander(), 0);
        nav = room.CreateExitRoute();
    }
}
