namespace Formicary.Platform;

/// <summary>
/// What a change of a property that the painters read affects, said where the property is declared, so that a frame
/// redoes only that: a new colour or a turn repaints one widget, a move lays the canvas out again or gathers the world anew.
/// </summary>
[Flags]
public enum Affects
{
    /// <summary>Nothing that is drawn.</summary>
    None = 0,

    /// <summary>How the object itself looks where it stands: a colour, a picture, a hover.</summary>
    Look = 1,

    /// <summary>The room that widgets take, so the canvas is laid out again.</summary>
    Layout = 2,

    /// <summary>Where the object and all below it stand: a move, which lays the canvas out again or gathers the world anew.</summary>
    Place = 4,

    /// <summary>Which objects are drawn and in what order.</summary>
    Order = 8,

    /// <summary>
    /// How the object and all below it show where they stand, without moving the room they take: a turn, a scale, an opacity.
    /// On the canvas that is a look of them all, painted again where they were and are; a world is gathered anew, as for a move.
    /// </summary>
    Pose = 16,
}

/// <summary>A settable property of a scene object that no painter reads, and so needs no redraw when it changes.</summary>
/// <param name="why">What the property is for instead.</param>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NotDrawnAttribute(string why) : Attribute
{
    public string Why => why;
}
