using System.Collections.Concurrent;
using System.Reflection;

namespace Formicary.Game.Persistence;

/// <summary>
/// How one of the game's types appears in the save file: under its plain name, with its public instance fields in declaration order.
/// That also describes an enumeration, whose one field is <c>value__</c>.
/// </summary>
internal sealed class SavedClass
{
    public const string Library = "Formicary";

    // A list is saved as the runtime lays it out.
    public const string ListClass = "System.Collections.Generic.List`1";
    public const string ListItems = "_items";
    public const string ListSize = "_size";
    public const string ListVersion = "_version";

    private static readonly ConcurrentDictionary<Type, SavedClass> Known = new();

    private SavedClass(Type type)
    {
        Element = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0] : null;
        Name = Element == null ? type.Name : $"{ListClass}[[{Element.Name}, {Library}]]";
        Fields = Element == null
            ? [.. type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(member => member.MetadataToken)]
            : [.. new[] { ListItems, ListSize, ListVersion }.Select(name => PrivateField(type, name))];
    }

    public string Name { get; }

    public FieldInfo[] Fields { get; }

    /// <summary>What a list holds; null for any other class.</summary>
    public Type? Element { get; }

    public static SavedClass Of(Type type) => Known.GetOrAdd(type, static type => new SavedClass(type));

    private static FieldInfo PrivateField(Type type, string name) =>
        type.GetField(name, BindingFlags.NonPublic | BindingFlags.Instance) ?? throw new MissingFieldException(type.Name, name);
}
