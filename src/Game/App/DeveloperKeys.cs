namespace Formicary.Game.App;

/// <summary>
/// F8 takes a screenshot, or, for a check of the window, holds the clock and writes the frame that the window should show.
/// In Debug builds F9 adds drones and F10 soldiers.
/// </summary>
public sealed class DeveloperKeys : Component, IKeyListener
{
    /// <summary>Set to 1 by a check that holds the window's pixels against the same frame painted whole.</summary>
    public const string FrameCheckVariable = "FORMICARY_FRAME_CHECK";

    /// <summary>Where in the data folder F8 writes that frame, at the window's own size.</summary>
    public const string CheckedFrame = "frame.png";

    private static readonly bool IsFrameCheck = Environment.GetEnvironmentVariable(FrameCheckVariable) == "1";

#if DEBUG
    public static bool CheatsAllowed => true;
#else
    public static bool CheatsAllowed => false;
#endif

    public void OnKeyReleased(Key key)
    {
        if (key == Key.F10 && CheatsAllowed)
        {
            Log.Info("增加10只兵蚁");
            GameLogic.instance.AddSoldiersWithRoom(10);
        }
        else if (key == Key.F9 && CheatsAllowed)
        {
            Log.Info("增加10只雄蚁");
            GameLogic.instance.Drones += 10;
        }
        else if (key == Key.F8 && IsFrameCheck)
        {
            // The walking figures stand until the check's next click, so that the window's frame stays the one written here.
            Stage.Current.HoldClockUntilInput();
            TakeScreenshot(CheckedFrame, magnification: 1);
        }
        else if (key == Key.F8)
        {
            TakeScreenshot(Dice.Range(1000, 999999).Text() + ".png", magnification: 2);
        }
    }

    private static void TakeScreenshot(string name, int magnification)
    {
        var host = Stage.Current.Host;
        try
        {
            host.CaptureScreen(Path.Combine(host.DataFolder, name), magnification);
        }
        catch (Exception error) when (Files.IsFailure(error))
        {
            Log.Error($"Cannot write the screenshot: {error.Message}");
        }
    }
}
