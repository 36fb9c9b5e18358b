namespace Formicary.Game.Unplaced;

/// <summary>An assertion that logs instead of stopping the game.</summary>
public static class GLDebug
{
    public static void Assert(bool condition, string message)
    {
        if (!condition)
        {
            Log.Error(message);
        }
    }
}

/// <summary>Logs every press that points at a collider.</summary>
public sealed class Raycaster : Component, IGestureListener
{
    public void OnGesture(Gesture gesture)
    {
        if (gesture.Kind == GestureKind.Press
            && Scene.Current.MainCamera is { } camera
            && Collider.Along(camera.RayThrough(gesture.Position)).Count > 0)
        {
            Log.Info("MouseDown");
        }
    }
}

/// <summary>Marks a mesh in a test scene; it has no behaviour.</summary>
public sealed class ModifyMesh : Component;

/// <summary>Marks a ball in a test scene; it has no behaviour.</summary>
public sealed class Ball : Component;

/// <summary>Marks an object that needs more work; it has no behaviour.</summary>
public sealed class XXToDo : Component;
