namespace Formicary.Game.Nest;

/// <summary>The kinds of figure, and from <see cref="standard"/> on the kinds of rival colony. The values are saved.</summary>
public enum AntRole
{
    Caregiver,
    Forager,
    Guard,
    LarvaeCare,
    Maintenace,
    Farmer,
    Undertaker,
    Soldier,
    Drone,
    Worker,

    /// <summary>Any rival kind when one is asked for; the kind of a colony that the player's drones founded.</summary>
    standard,
    AIFireAnt,
    AIHoney,
    AIDriver,
    AICarpenter,
}
