/*
 * Rebuilds a SaveValues from decoded records by walking our declared types and the file's records
 * side by side. ReadValue picks the way for each value: ReadShared keeps one object per record,
 * and ReadClass and ReadList fill it by calling ReadValue again. The table of shared objects and
 * the allowance of places are never reset, so a reader serves one file. What does not fit ends in
 * InvalidDataException.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Reflection;

namespace Formicary.Game.Persistence;

/// <summary>
/// Turns the decoded records of one file into the game's own. Our declarations decide what is created and how deep it nests;
/// a name in the file is only ever compared with the one expected.
/// </summary>
internal sealed class SaveReader
{
    /// <summary>A few bytes can announce billions of empty places, so all the lists of a file share one allowance.</summary>
    private int placesLeft = 1 << 20;

    /// <summary>
    /// The type is part of the key because one record may be asked for as two types, and an object
    /// made for one must not be handed out as the other.
    /// </summary>
    private readonly Dictionary<(SerializationRecordId, Type), object> shared = [];

    public SaveValues Read(SerializationRecord root) => (SaveValues)ReadValue(root, typeof(SaveValues));

    private static InvalidDataException Missing(string what) => new($"{what} is missing or of another type.");

    /// <summary>
    /// A field is optional when its declaration is marked nullable, so adding or removing a
    /// question mark changes which files are accepted.
    /// </summary>
    private static bool IsOptional(FieldInfo field) => new NullabilityInfoContext().Create(field).ReadState == NullabilityState.Nullable;

    /// <summary>
    /// An absent member and a stored null both give null here. ReadClass tells them apart with
    /// HasMember.
    /// </summary>
    private static object? Member(ClassRecord record, string name) => record.HasMember(name) ? record.GetRawValue(name) : null;

    /// <summary>
    /// A null text becomes an empty one, while any other null that reaches this point is refused.
    /// Enumerations and points skip the shared table, as they are values without identity.
    /// </summary>
    private object ReadValue(object? raw, Type type) => raw switch
    {
        int or bool or string when raw.GetType() == type => raw,
        null when type == typeof(string) => "",
        SZArrayRecord<int> numbers when type == typeof(int[]) => Unpack(numbers),
        ClassRecord record when type.IsEnum || type == typeof(GridPoint) => ReadClass(record, type),
        ClassRecord record when type.IsClass && !type.IsArray && type != typeof(string) => ReadShared(record, type),
        _ => throw Missing(type.Name),
    };

    private object ReadShared(ClassRecord record, Type type)
    {
        if (!shared.TryGetValue((record.Id, type), out var value))
        {
            // The object is stored only when it is complete, so what bounds the recursion is the
            // declared types and not this table.
            shared[(record.Id, type)] = value = SavedClass.Of(type).Element == null ? ReadClass(record, type) : ReadList(record, type);
        }

        return value;
    }

    private object ReadClass(ClassRecord record, Type type)
    {
        var saved = SavedClass.Of(type);
        if (record.TypeName.FullName != saved.Name)
        {
            throw Missing(saved.Name);
        }

        // A structure is boxed here and SetValue changes that same box, so it must stay an object
        // until it is returned.
        var value = Activator.CreateInstance(type)!;
        foreach (var field in saved.Fields)
        {
            var raw = Member(record, field.Name);
            // The field keeps what the constructor gave it, so a file without eggline leaves it
            // null.
            if (raw == null && IsOptional(field))
            {
                continue;
            }

            field.SetValue(value, record.HasMember(field.Name) ? ReadValue(raw, field.FieldType) : throw Missing(field.Name));
        }

        return value;
    }

    private IList ReadList(ClassRecord record, Type type)
    {
        var element = SavedClass.Of(type).Element!;
        // Only the start of the name is compared, as the element type follows it. The elements are
        // checked one by one below.
        if (!record.TypeName.FullName.StartsWith(SavedClass.ListClass, StringComparison.Ordinal)
            || Member(record, SavedClass.ListItems) is not SZArrayRecord<SerializationRecord> items
            || Member(record, SavedClass.ListSize) is not int size || size < 0 || size > items.Length)
        {
            throw Missing($"A list of {element.Name}");
        }

        var list = (IList)Activator.CreateInstance(type)!;
        // The array behind a list can be longer than the list: with 8 places and a size of 5, the
        // last 3 are dropped.
        foreach (var item in Unpack(items).Take(size))
        {
            list.Add(ReadValue(item, element));
        }

        return list;
    }

    private T?[] Unpack<T>(SZArrayRecord<T> array)
    {
        // The places are taken off before GetArray makes the array. From 1,048,576 places, a list
        // of 600,000 leaves 448,576, and a second one leads to -151,424 and is refused.
        placesLeft -= array.Length;
        return placesLeft >= 0 ? array.GetArray() : throw new InvalidDataException("The lists are too long.");
    }
}
