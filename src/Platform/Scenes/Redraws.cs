namespace Formicary.Platform;

/// <summary>
/// Says in each frame whether the window must be drawn again. A turn-based game spends most of its time waiting for a player
/// who thinks, and a laptop should stay cool meanwhile: so a frame is drawn only when something shown has changed, and
/// while the player keeps still, moving figures are drawn at a lower rate that still looks smooth.
/// </summary>
public sealed class Redraws
{
    /// <summary>The player has stopped touching anything when no input has come for this long.</summary>
    public const double StillAfter = 1.5;

    /// <summary>
    /// The frame rate while the player keeps still. It is every fourth frame of a 60 Hz screen, so the frames fall evenly, and
    /// at it the small walking figures step by one to three pixels, which still looks smooth. Each frame drawn costs the whole
    /// window on a software card, so a quarter of the full rate keeps a thinking player's machine cool.
    /// </summary>
    public const double RestingRate = 15;

    private readonly Stage stage;
    private Scene? drawnScene;
    private long drawnChanges;
    private double drawnAt = double.NegativeInfinity;
    private bool isForced;

    internal Redraws(Stage stage) => this.stage = stage;

    /// <summary>True when the frame that has just been worked out should be drawn.</summary>
    public bool AreDue
    {
        get
        {
            if (isForced || stage.Scene != drawnScene)
            {
                return true;
            }

            if (stage.Scene.Changes == drawnChanges)
            {
                return false;
            }

            // A tenth of a frame of slack, for a host whose clock ticks in milliseconds.
            return !IsResting || stage.Now - drawnAt >= 0.9 / RestingRate;
        }
    }

    /// <summary>True while the player keeps still, so that a host may also slow its loop down to <see cref="RestingRate"/>.</summary>
    public bool IsResting => !stage.Input.IsHolding && stage.Now - stage.Input.LastEventAt >= StillAfter;

    /// <summary>True when the next frame is to be drawn whole whatever changed.</summary>
    public bool IsForced => isForced;

    /// <summary>Asks for the next frame to be drawn whatever changed, as when the window has been uncovered or resized.</summary>
    public void Force() => isForced = true;

    /// <summary>Called once the frame is drawn.</summary>
    public void Done()
    {
        (drawnScene, drawnChanges, drawnAt, isForced) = (stage.Scene, stage.Scene.Changes, stage.Now, false);
    }
}
