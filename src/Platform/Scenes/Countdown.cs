namespace Formicary.Platform;

/// <summary>Runs its action a while after the last time it was started, so that each start puts the end off again.</summary>
public sealed class Countdown(double seconds, Action done)
{
    private int started;

    public void Start()
    {
        var start = ++started;
        Scene.Current.After(seconds, () =>
        {
            if (start == started)
            {
                done();
            }
        });
    }
}
