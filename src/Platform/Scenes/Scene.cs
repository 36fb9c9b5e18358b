namespace Formicary.Platform;

/// <summary>One tree of objects with its controllers, listeners and timers, all of which end with it.</summary>
public sealed class Scene
{
    private readonly Dictionary<Type, Component> published = [];
    private readonly List<Component> listeners = [];
    private readonly List<Camera> cameras = [];
    private readonly PriorityQueue<Action, (double Due, int Turn)> timers = new();
    private int timersStarted;
    private float stepDebt;

    internal Scene() => Root.Add(Canvas);

    public static Scene Current => Stage.Current.Scene;

    public SceneObject Root { get; } = new();

    /// <summary>The widgets, drawn over every camera's view. Later children lie on top.</summary>
    public Widget Canvas { get; } = new();

    /// <summary>What Esc does while no <see cref="Modal"/> is open.</summary>
    public Action? Escape { get; set; }

    public double StartedAt { get; private set; }

    /// <summary>Goes up whenever anything shown changes how it looks, so that a host can leave an unchanged frame undrawn.</summary>
    public long Changes { get; private set; }

    /// <summary>The count of changes when a painter last read the scene.</summary>
    public long Sealed { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>The camera whose view is on screen, if any.</summary>
    public Camera? MainCamera => cameras.Find(static camera => camera.IsShown);

    public T? Find<T>()
        where T : Component => published.GetValueOrDefault(typeof(T)) as T;

    /// <summary>Makes an object from a template and starts it at a place in the world.</summary>
    public void Spawn(Func<SceneObject> template, Vector3 location, float rotation)
    {
        var copy = template();
        (copy.Location, copy.Rotation) = (location, rotation);
        Root.Add(copy);
    }

    /// <summary>Runs an action later, unless the scene has ended by then.</summary>
    public void After(double seconds, Action action) => timers.Enqueue(action, (Time.Now + seconds, timersStarted++));

    /// <summary>Calls every shown listener of a kind. Those that appear meanwhile wait for the next call.</summary>
    public void Tell<TListener, TNews>(TNews news, Action<TListener, TNews> tell)
        where TListener : IListener
    {
        for (int i = 0, count = listeners.Count; i < count; i++)
        {
            if (listeners[i] is { IsShown: true } and TListener listener)
            {
                tell(listener, news);
            }
        }
    }

    internal void Start()
    {
        StartedAt = Time.Now;
        Root.Enter(this);
        HasStarted = true;
        Root.Show();
    }

    /// <summary>
    /// Called by a painter as it starts to read the scene. It returns the count of changes that it sees; what changes later
    /// is marked anew up the tree, for every painter to find.
    /// </summary>
    public long Seal() => Sealed = Changes;

    /// <summary>For a change of the whole stage, such as its size, which no object holds.</summary>
    internal void MarkChanged() => Changes++;

    internal long NextChange() => ++Changes;

    internal void Register(Camera camera) => cameras.Add(camera);

    internal void Publish(Component component)
    {
        if (component is IPublished)
        {
            published.TryAdd(component.GetType(), component);
        }
    }

    internal void Listen(Component component)
    {
        if (component is IListener && !component.IsListed)
        {
            component.IsListed = true;
            listeners.Add(component);
        }
    }

    internal void Update()
    {
        listeners.RemoveAll(static component => !(component.IsListed = component.IsShown));
        for (stepDebt += Time.Delta; stepDebt >= Time.FixedStep; stepDebt -= Time.FixedStep)
        {
            Tell<IStepListener, int>(0, static (listener, _) => listener.FixedUpdate());
        }

        Tell<IFrameListener, int>(0, static (listener, _) => listener.Update());
        while (timers.TryPeek(out _, out var next) && next.Due <= Time.Now)
        {
            timers.Dequeue()();
        }
    }
}
