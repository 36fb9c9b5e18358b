namespace Formicary.Platform;

/// <summary>A component that the scene calls while it is shown.</summary>
public interface IListener;

/// <summary>Hears of every frame.</summary>
public interface IFrameListener : IListener
{
    void Update();
}

/// <summary>Hears of every fixed step; see <see cref="Time.FixedStep"/>.</summary>
public interface IStepListener : IListener
{
    void FixedUpdate();
}

/// <summary>Hears of the gestures that no widget took.</summary>
public interface IGestureListener : IListener
{
    void OnGesture(Gesture gesture);
}

/// <summary>Hears of keys as they come up.</summary>
public interface IKeyListener : IListener
{
    void OnKeyReleased(Key key);
}

/// <summary>Hears that the app is about to exit. Only an unplaced component listens; the stage tells it all the same.</summary>
public interface IQuitListener : IListener
{
    void OnQuit();
}
