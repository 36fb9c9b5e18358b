namespace Formicary.Game.App;

/// <summary>F8 takes a screenshot. In Debug builds F9 adds drones and F10 soldiers.</summary>
public sealed class DeveloperKeys : Component, IKeyListener
{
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
        else if (key == Key.F8)
        {
            TakeScreenshot();
        }
    }

    private static void TakeScreenshot()
    {
        var host = Stage.Current.Host;
        try
        {
            host.CaptureScreen(Path.Combine(host.DataFolder, Dice.Range(1000, 999999).Text() + ".png"), magnification: 2);
        }
        catch (Exception error) when (Files.IsFailure(error))
        {
            Log.Error($"Cannot write the screenshot: {error.Message}");
        }
    }
}
