namespace Formicary.Platform;

/// <summary>A node of the scene tree: it has a place, children and components, and can be shown or hidden.</summary>
public class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];

    public string Name { get; set; } = "";

    public Scene? Scene { get; private set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>The place relative to the parent, y up.</summary>
    public Vector2 Position { get; set => Set(ref field, value); }

    /// <summary>The distance from the parent along the axis that points into the screen.</summary>
    public float Z { get; set => Set(ref field, value); }

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => Set(ref field, value); }

    public Vector2 Scale { get; set => Set(ref field, value); } = Vector2.One;

    /// <summary>Opacity, which the children inherit.</summary>
    public float Alpha { get; set => Set(ref field, value); } = 1;

    /// <summary>In a camera's world, higher orders are drawn later. It adds to the parent's.</summary>
    public int Order { get; set => Set(ref field, value); }

    /// <summary>The bit of a camera's culling mask that lets this object and its children through.</summary>
    public int Layer { get; set => Set(ref field, value); }

    /// <summary>The lowest quality level at which this object is drawn.</summary>
    public int MinQuality { get; set => Set(ref field, value); }

    /// <summary>When above 0, the object and its children are skipped while a circle this large is out of view.</summary>
    public float CullRadius { get; set => Set(ref field, value); }

    /// <summary>Faces the viewer however the camera is tilted, and so do its children.</summary>
    public bool Upright { get; set => Set(ref field, value); }

    /// <summary>
    /// Whether the pictures of this object and its children are rasterised before they first show. Off for what is unlikely to
    /// show at all in this scene, which is then rasterised when it does.
    /// </summary>
    public bool IsPreparedAhead { get; set; } = true;

    /// <summary>The object's own switch; see <see cref="IsShown"/>.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshShown();
        }
    } = true;

    /// <summary>True while this object and all above it are active in a started scene.</summary>
    public bool IsShown { get; private set; }

    /// <summary>The sum of the positions up the tree. Objects that hold places are never turned or scaled.</summary>
    public Vector2 WorldPosition
    {
        get => Position + (Parent?.WorldPosition ?? Vector2.Zero);
        set => Position = value - (Parent?.WorldPosition ?? Vector2.Zero);
    }

    /// <summary>The place in the world with its depth, for the few things that leave the plane.</summary>
    public Vector3 Location
    {
        get => new Vector3(Position, Z) + (Parent?.Location ?? Vector3.Zero);
        set
        {
            var offset = value - (Parent?.Location ?? Vector3.Zero);
            (Position, Z) = (offset.AsVector2(), offset.Z);
        }
    }

    /// <summary>Lets an initialiser list the children after the properties.</summary>
    public IEnumerable<SceneObject> Holds
    {
        init
        {
            foreach (var child in value)
            {
                Add(child);
            }
        }
    }

    /// <summary>Lets an initialiser list the components.</summary>
    public IEnumerable<Component> With
    {
        init
        {
            foreach (var component in value)
            {
                Attach(component);
            }
        }
    }

    public void Show() => Active = true;

    public void Hide() => Active = false;

    public T Add<T>(T child)
        where T : SceneObject
    {
        child.Parent = this;
        children.Add(child);
        if (Scene != null)
        {
            child.Enter(Scene);
        }

        return child;
    }

    public T Attach<T>(T component)
        where T : Component
    {
        component.Owner = this;
        components.Add(component);
        if (Scene != null)
        {
            Scene.Publish(component);
            component.Begin();
            component.SetShown(IsShown);
        }

        return component;
    }

    public T? Get<T>()
        where T : class => components.Find(static component => component is T) as T;

    /// <summary>This object and all below it, parents first.</summary>
    public IEnumerable<SceneObject> Tree() => children.SelectMany(child => child.Tree()).Prepend(this);

    /// <summary>Takes the object out of the scene for good. Destroying it twice does no harm.</summary>
    public void Destroy()
    {
        Active = false;
        Parent?.children.Remove(this);
        Parent = null;
    }

    /// <summary>Destroys the oldest children until no more than <paramref name="keep"/> are left.</summary>
    public void DestroyChildren(int keep = 0)
    {
        var surplus = Math.Clamp(children.Count - keep, 0, children.Count);
        for (var i = 0; i < surplus; i++)
        {
            children[i].Active = false;
            children[i].Parent = null;
        }

        children.RemoveRange(0, surplus);
    }

    /// <summary>Tells the scene that it must be drawn again, unless this object is out of sight.</summary>
    protected void LooksChanged()
    {
        if (IsShown)
        {
            Scene!.MarkChanged();
        }
    }

    /// <summary>The setter of a property that the picture shows: only a new value counts as a change.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            LooksChanged();
        }
    }

    /// <summary>Joins a scene in phases, so that a starting component finds every other one published.</summary>
    internal void Enter(Scene scene)
    {
        var arrivals = new List<Component>();
        Join(scene, arrivals);
        arrivals.ForEach(scene.Publish);
        arrivals.ForEach(static component => component.Begin());
        RefreshShown();
    }

    private void Join(Scene scene, List<Component> arrivals)
    {
        Scene = scene;
        arrivals.AddRange(components);
        if (this is Camera camera)
        {
            scene.Register(camera);
        }

        foreach (var child in children)
        {
            child.Join(scene, arrivals);
        }
    }

    private void RefreshShown()
    {
        var shown = Active && Scene != null && (Parent?.IsShown ?? (this == Scene.Root && Scene.HasStarted));
        if (shown == IsShown)
        {
            return;
        }

        // Listeners may add children or switch this object again, so the loops go by index and re-read the state.
        IsShown = shown;
        Scene?.MarkChanged();
        for (var i = 0; i < components.Count; i++)
        {
            components[i].SetShown(IsShown);
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].RefreshShown();
        }
    }
}
