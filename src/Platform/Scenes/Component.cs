namespace Formicary.Platform;

/// <summary>Behaviour on a scene object. While shown, it also hears what its listener interfaces name.</summary>
public abstract class Component
{
    /// <summary>The object that this component is attached to.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public bool IsShown { get; private set; }

    internal bool IsListed { get; set; }

    /// <summary>Runs once, after every component of the scene is published, whether the object is shown or not.</summary>
    protected virtual void Start()
    {
    }

    protected virtual void OnShown()
    {
    }

    protected virtual void OnHidden()
    {
    }

    internal void Begin() => Start();

    internal void SetShown(bool shown)
    {
        if (shown == IsShown)
        {
            return;
        }

        IsShown = shown;
        if (shown)
        {
            Owner.Scene!.Listen(this);
            OnShown();
        }
        else
        {
            OnHidden();
        }
    }
}

/// <summary>A component of which a scene holds one. <see cref="instance"/> answers from the current scene.</summary>
public abstract class Controller<T> : Component, IPublished
    where T : Controller<T>
{
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "Every controller's established name for it.")]
    public static T instance => Scene.Current.Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} here.");
}

/// <summary>Marks the components that <see cref="Scene.Find{T}"/> knows.</summary>
internal interface IPublished;
