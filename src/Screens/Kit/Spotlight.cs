namespace Formicary.Screens;

/// <summary>Fades a modal's frame in over a dimmed screen, and out of sight while another modal lies on top of it.</summary>
internal sealed class Spotlight(Widget frame) : Component, IFrameListener
{
    private const float FadeSeconds = 0.1f;
    private static readonly Color Scrim = Palette.Ink with { A = 0.55f };

    public void Update()
    {
        var isOnTop = Input.Current.TopModal == Owner;
        ((Modal)Owner).Fill = isOnTop ? Scrim : default;
        frame.Alpha = isOnTop ? MathF.Min(1, frame.Alpha + Time.Delta / FadeSeconds) : 0;
    }

    protected override void OnShown() => frame.Alpha = 0.3f;
}
