namespace Formicary.Game.Nest;

/// <summary>Hands the taps on the nest camera's view to the nest.</summary>
public sealed class NestTaps : Component, IGestureListener
{
    public void OnGesture(Gesture gesture)
    {
        if (gesture.Kind == GestureKind.Tap)
        {
            BuildingGridLogic.buildGridLogic.OnClick(((Camera)Owner).ToWorld(gesture.Position));
        }
    }
}
