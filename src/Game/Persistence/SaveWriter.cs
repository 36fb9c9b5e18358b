/*
 * Write puts out the header, the library and the root, then empties a queue of the objects met on
 * the way. WriteValue gives each new object an id, writes a reference and queues it, so its
 * content follows later in the stream. Numbers, texts and structures stand in place instead. Ids,
 * queue and described classes last as long as the writer, so each stream needs a new one.
 */
using System.Formats.Nrbf;

namespace Formicary.Game.Persistence;

/// <summary>Writes a snapshot as an MS-NRBF stream, using only as much of the format as the game's records need.</summary>
internal sealed class SaveWriter(BinaryWriter output)
{
    private const int RootId = 1;
    private const int LibraryId = 2;

    // Records compare by identity and strings by content, so each of either is written once.
    private readonly Dictionary<object, int> ids = [];
    /// <summary>
    /// An object enters when it gets its id and so only once, even if many fields refer to it.
    /// Texts never enter.
    /// </summary>
    private readonly Queue<object> unwritten = [];

    /// <summary>For each class, the record that spelled out its members. Later records point to that one.</summary>
    private readonly Dictionary<SavedClass, int> describedBy = [];
    /// <summary>
    /// Starts at 2, as the root and the library hold 1 and 2. The first object or text gets 3.
    /// </summary>
    private int lastId = LibraryId;

    /// <summary>
    /// The numbers are the format's own and go into the stream as bytes, so they must not be
    /// renumbered.
    /// </summary>
    private enum BinaryType : byte
    {
        Primitive = 0,
        String = 1,
        SystemClass = 3,
        Class = 4,
        PrimitiveArray = 7,
    }

    private enum PrimitiveType : byte
    {
        Boolean = 1,
        Int32 = 8,
    }

    public void Write(SaveValues root)
    {
        Begin(SerializationRecordType.SerializedStreamHeader, RootId);
        output.Write(-1); // No headers.
        output.Write(1); // Version 1.0 of the format.
        output.Write(0);
        Begin(SerializationRecordType.BinaryLibrary, LibraryId);
        output.Write(SavedClass.Library);

        WriteClass(root, RootId);
        // Writing one object can queue more, and the loop ends when nothing new turns up. Because
        // of the queue, a long chain of objects does not deepen the call stack.
        while (unwritten.TryDequeue(out var next))
        {
            switch (next)
            {
                case int[] numbers:
                    WriteNumbers(numbers, ids[next]);
                    break;
                // Arrays of any class match here, but int[] does not, as its elements are not
                // objects. A list itself goes to the default case, and the array behind it is
                // queued in its turn.
                case object?[] items:
                    WriteItems(items, ids[next]);
                    break;
                default:
                    WriteClass(next, ids[next]);
                    break;
            }
        }

        // SaveFormat.Read refuses a file with anything behind this byte.
        output.Write((byte)SerializationRecordType.MessageEnd);
    }

    /// <summary>
    /// The order decides: an enumeration is not primitive and ends as Class, as does an array of
    /// our records. The only generic types expected are lists. So bool gives Primitive,
    /// List&lt;AI&gt; SystemClass and TileState Class.
    /// </summary>
    private static BinaryType KindOf(Type type) =>
        type.IsPrimitive ? BinaryType.Primitive
        : type == typeof(string) ? BinaryType.String
        : type == typeof(int[]) ? BinaryType.PrimitiveArray
        : type.IsGenericType ? BinaryType.SystemClass
        : BinaryType.Class;

    /// <summary>
    /// A field of another primitive type, such as long, fails here while its class is described,
    /// before a value is written that the reader could not take.
    /// </summary>
    private static PrimitiveType PrimitiveOf(Type type) =>
        type == typeof(int) ? PrimitiveType.Int32
        : type == typeof(bool) ? PrimitiveType.Boolean
        : throw new NotSupportedException($"The save file has no place for a {type.Name}.");

    /// <summary>
    /// The number is the record's own id, except in a reference, where it is the id of the target,
    /// and in the header, where it is that of the root.
    /// </summary>
    private void Begin(SerializationRecordType record, int number)
    {
        output.Write((byte)record);
        output.Write(number);
    }

    private void WriteClass(object value, int id)
    {
        var saved = SavedClass.Of(value.GetType());
        // The id kept here may be negative when the class was first met as an inline value. Later
        // records then point to that negative id.
        if (describedBy.TryAdd(saved, id))
        {
            Describe(saved, id);
        }
        else
        {
            Begin(SerializationRecordType.ClassWithId, id);
            output.Write(describedBy[saved]);
        }

        // The values carry no names, so they must follow the same order of fields that Describe
        // wrote.
        foreach (var field in saved.Fields)
        {
            WriteValue(field.GetValue(value));
        }
    }

    private void Describe(SavedClass saved, int id)
    {
        // Lists belong to the system, so their description ends without the id of our library.
        var isOurs = saved.Element == null;
        Begin(isOurs ? SerializationRecordType.ClassWithMembersAndTypes : SerializationRecordType.SystemClassWithMembersAndTypes, id);
        output.Write(saved.Name);
        output.Write(saved.Fields.Length);
        // The format wants all names, then all kinds, then all details, so these three passes
        // cannot be joined into one.
        Array.ForEach(saved.Fields, field => output.Write(field.Name));
        Array.ForEach(saved.Fields, field => output.Write((byte)KindOf(field.FieldType)));
        Array.ForEach(saved.Fields, field => WriteTypeDetails(field.FieldType));
        if (isOurs)
        {
            output.Write(LibraryId);
        }
    }

    /// <summary>
    /// Must write just what the kind calls for, or everything after it is misread. A text needs no
    /// details and matches no case.
    /// </summary>
    private void WriteTypeDetails(Type type)
    {
        switch (KindOf(type))
        {
            case BinaryType.Primitive or BinaryType.PrimitiveArray:
                // For int[] this is the element type, so a number and an array of numbers both
                // write 8.
                output.Write((byte)PrimitiveOf(type.GetElementType() ?? type));
                break;
            case BinaryType.SystemClass:
                output.Write(SavedClass.Of(type).Name);
                break;
            case BinaryType.Class:
                output.Write(type.Name);
                output.Write(LibraryId);
                break;
        }
    }

    private void WriteValue(object? value)
    {
        // The order of the cases matters. Numbers and flags are structures too, so they must come
        // before ValueType. The search for a known id must come before the cases that give out a
        // new one.
        switch (value)
        {
            case null:
                output.Write((byte)SerializationRecordType.ObjectNull);
                break;
            // No record byte goes before a number or flag, as the class description has already
            // told its type.
            case int number:
                output.Write(number);
                break;
            case bool flag:
                output.Write(flag);
                break;
            case ValueType:
                // Enumerations and points stand inline. A negative id says that nothing refers to them.
                WriteClass(value, -++lastId);
                break;
            case var _ when ids.TryGetValue(value, out var id):
                Begin(SerializationRecordType.MemberReference, id);
                break;
            // The first use of a text writes it in place, and the same text later becomes a
            // reference to that id.
            case string text:
                Begin(SerializationRecordType.BinaryObjectString, ids[text] = ++lastId);
                output.Write(text);
                break;
            default:
                Begin(SerializationRecordType.MemberReference, ids[value] = ++lastId);
                unwritten.Enqueue(value);
                break;
        }
    }

    private void WriteNumbers(int[] numbers, int id)
    {
        Begin(SerializationRecordType.ArraySinglePrimitive, id);
        output.Write(numbers.Length);
        output.Write((byte)PrimitiveType.Int32);
        // Plain numbers without a record byte each, unlike the items of WriteItems.
        Array.ForEach(numbers, output.Write);
    }

    /// <summary>The array behind a list, with a null for each place to spare.</summary>
    private void WriteItems(object?[] items, int id)
    {
        Begin(SerializationRecordType.BinaryArray, id);
        output.Write((byte)0); // Not jagged, and counted from 0.
        output.Write(1); // One dimension.
        // This is the capacity and not the count: a list of 5 with room for 8 writes 3 nulls at
        // the end. The list's own record holds the true size, by which SaveReader drops them.
        output.Write(items.Length);
        output.Write((byte)BinaryType.Class);
        WriteTypeDetails(items.GetType().GetElementType()!);
        Array.ForEach(items, WriteValue);
    }
}
