namespace Formicary.Platform;

/// <summary>A node of the scene tree: it has a place, children and components, and can be shown or hidden.</summary>
public class SceneObject
{
    /// <summary>Counts down the changes made out of sight, in every scene, so that no two share a version.</summary>
    private static long unseenChanges;

    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];

    [NotDrawn("names are for finding objects")]
    public string Name { get; set; } = "";

    public Scene? Scene { get; private set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>The place relative to the parent, y up.</summary>
    public Vector2 Position { get; set => Set(ref field, value, Affects.Place); }

    /// <summary>The distance from the parent along the axis that points into the screen.</summary>
    public float Z { get; set => Set(ref field, value, Affects.Place); }

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => Set(ref field, value, Affects.Pose); }

    public Vector2 Scale { get; set => Set(ref field, value, Affects.Pose); } = Vector2.One;

    /// <summary>Opacity, which the children inherit.</summary>
    public float Alpha { get; set => Set(ref field, value, Affects.Pose); } = 1;

    /// <summary>In a camera's world, higher orders are drawn later. It adds to the parent's.</summary>
    public int Order { get; set => Set(ref field, value, Affects.Order); }

    /// <summary>The bit of a camera's culling mask that lets this object and its children through.</summary>
    public int Layer { get; set => Set(ref field, value, Affects.Order); }

    /// <summary>The lowest quality level at which this object is drawn.</summary>
    public int MinQuality { get; set => Set(ref field, value, Affects.Order); }

    /// <summary>When above 0, the object and its children are skipped while a circle this large is out of view.</summary>
    public float CullRadius { get; set => Set(ref field, value, Affects.Order); }

    /// <summary>Faces the viewer however the camera is tilted, and so do its children.</summary>
    public bool Upright { get; set => Set(ref field, value, Affects.Place); }

    /// <summary>
    /// Whether the pictures of this object and its children are rasterised before they first show. Off for what is unlikely to
    /// show at all in this scene, which is then rasterised when it does.
    /// </summary>
    [NotDrawn("says when pictures are rasterised, not what they show")]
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

    /// <summary>
    /// The scene's count of changes at the last change of this object itself that the painters read. A change out of sight
    /// takes a number below zero instead, which no painter looks for but which still tells a <see cref="Derived{T}"/> value
    /// that it is out of date.
    /// </summary>
    public long Version { get; private set; }

    /// <summary>The latest <see cref="Version"/> of this object and all below it.</summary>
    public long ChangedBelow { get; private set; }

    /// <summary>The latest version, here or below, of a change that moves, sizes or reorders what is drawn.</summary>
    public long ShapeChangedBelow { get; private set; }

    /// <summary>
    /// Whether the painters draw all below this object as one picture, so that a move below it changes its look alone.
    /// </summary>
    internal virtual bool DrawsBelowAsOne => false;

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

    /// <summary>
    /// The setter of a property that the picture shows: only a new value counts as a change, and it affects what the
    /// property says it does.
    /// </summary>
    protected void Set<T>(ref T field, T value, Affects affects)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Invalidate(affects);
        }
    }

    /// <summary>
    /// Tells the painters that something of this object that they read has changed, unless it is out of sight. The change is
    /// marked up the tree, so that a painter finds it by going down only where something changed.
    /// </summary>
    protected internal void Invalidate(Affects affects)
    {
        if (affects == Affects.None)
        {
            return;
        }

        if (IsShown)
        {
            Mark(affects);
        }
        else
        {
            Version = Interlocked.Decrement(ref unseenChanges);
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
        if (Scene != null)
        {
            Mark(Affects.Order);
        }

        for (var i = 0; i < components.Count; i++)
        {
            components[i].SetShown(IsShown);
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].RefreshShown();
        }
    }

    /// <summary>
    /// Stamps the change on this object and on those above it. Each stops at the first that already has a change since the
    /// painters last read the scene, since all above that one have it too.
    /// </summary>
    private void Mark(Affects affects)
    {
        var scene = Scene!;
        var version = scene.NextChange();

        // The canvas lays its widgets out by their room alone, so a pose there only changes how they look.
        var shape = affects & ~Affects.Look;
        if ((shape & Affects.Pose) != 0 && IsBelow(scene.Canvas))
        {
            shape &= ~Affects.Pose;
        }

        var isShape = shape != Affects.None;
        Version = version;
        for (var node = this; node != null; node = node.Parent)
        {
            isShape &= node == this || !node.DrawsBelowAsOne;
            if (node.ChangedBelow > scene.Sealed && (!isShape || node.ShapeChangedBelow > scene.Sealed))
            {
                return;
            }

            node.ChangedBelow = version;
            node.ShapeChangedBelow = isShape ? version : node.ShapeChangedBelow;
        }
    }

    private bool IsBelow(SceneObject root)
    {
        for (var node = this; node != null; node = node.Parent)
        {
            if (node == root)
            {
                return true;
            }
        }

        return false;
    }
}
