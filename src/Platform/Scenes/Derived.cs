namespace Formicary.Platform;

/// <summary>
/// A value worked out from an object's properties, such as a label's lines, kept until the object's
/// <see cref="SceneObject.Version"/> changes. Every setter raises the version, so no list of what the value depends on is
/// kept beside it, and a new property cannot be left out of one.
/// </summary>
public struct Derived<T>
    where T : class
{
    private T? value;
    private long version;

    /// <summary>The value as of the owner's version, worked out again if the owner changed since.</summary>
    public T Get<TOwner>(TOwner owner, Func<TOwner, T> make)
        where TOwner : SceneObject
    {
        if (value == null || version != owner.Version)
        {
            (value, version) = (make(owner), owner.Version);
        }

        return value;
    }
}
