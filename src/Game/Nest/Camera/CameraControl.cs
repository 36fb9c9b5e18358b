namespace Formicary.Game.Nest;

/// <summary>Shows or hides the marks of the buildable cells in its camera.</summary>
public sealed class CameraControl : Controller<CameraControl>
{
    public const int BuildLayer = 10;

    public void ActivateBuildView() => ((Camera)Owner).CullingMask |= 1 << BuildLayer;

    public void DeactivateBuildView() => ((Camera)Owner).CullingMask = ~(1 << BuildLayer);
}
