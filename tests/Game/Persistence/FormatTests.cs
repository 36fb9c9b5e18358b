/*
 * Holds SaveFormat against BinaryFormatter in both directions: each has to read what the other
 * writes. The formatter works on the Mirror classes, and PlainNames translates between them and
 * the names that stand in a save. Saves.Lines turns the game's objects and the mirrors into
 * comparable lines. Other tests compare the class descriptions byte by byte through Description,
 * or feed in files with a wrong root or a huge list, which must end in InvalidDataException.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

#pragma warning disable SYSLIB0011, SYSLIB0050 // The formatter is here as a second opinion, and reads only what these tests wrote.

namespace Formicary.Tests.Game.Persistence;

public class FormatTests
{
    /// <summary>
    /// Collected by namespace, so a type added to the Mirror namespace is compared and bound
    /// without being listed here.
    /// </summary>
    private static readonly Type[] Mirrors =
        [.. typeof(Mirror.SaveValues).Assembly.GetTypes().Where(type => type.Namespace == typeof(Mirror.SaveValues).Namespace)];

    /// <summary>
    /// Looks for lists in SaveValues and AI only. Distinct matters because List&lt;BuildCell&gt; is
    /// used for two fields, and the Single in BindToType throws when two known types share a name.
    /// </summary>
    private static readonly Type[] Lists =
        [.. typeof(Mirror.SaveValues).GetFields().Concat(typeof(Mirror.AI).GetFields()).Select(field => field.FieldType)
            .Where(type => type.IsGenericType).Distinct()];

    [Fact]
    public void Every_class_has_the_name_the_members_the_order_and_the_types_that_players_files_have()
    {
        var theirs = Serialize(Deserialize(Saves.Bytes));

        Assert.All(Mirrors.Concat(Lists), type => Assert.Equal(Description(theirs, type), Description(Saves.Bytes, type)));
        // The byte 9 is the length prefix of the library name, which the file must declare exactly
        // once.
        Assert.Equal(1, Saves.Bytes.AsSpan().Count("\u0009Formicary"u8));
    }

    [Fact]
    public void Another_implementation_reads_what_we_write()
    {
        var save = Saves.Fresh();
        // Takes 600 bytes in UTF-8, so its length no longer fits the one-byte prefix that serves
        // up to 127.
        save.tileList[1].tileText = new string('蚁', 200);
        save.MBs.Capacity = 300;
        // Puts one object into two lists. The file must refer to it twice rather than hold two
        // copies, which Assert.Same checks below, as it does for a room name that two colonies
        // share.
        save.roomsWithCounter.Add(save.MBs[0]);

        var mirror = Deserialize(SaveFormat.Write(save));

        Assert.Equal(Saves.Lines(save), Saves.Lines(mirror));
        Assert.Equal(300, mirror.MBs!.Capacity);
        Assert.Same(mirror.MBs[0], mirror.roomsWithCounter![^1]);
        Assert.Same(mirror.activeAI![0].roomList![0].name, mirror.activeAI[1].roomList![0].name);
    }

    /// <summary>
    /// Spare capacity is written as a run of nulls. The format counts a run of up to 255 in one
    /// byte and a longer one in four, so 100 and 5000 reach both records.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 100)]
    [InlineData(true, 5000)]
    public void We_read_what_another_implementation_writes(bool backwards, int spare)
    {
        var mirror = Deserialize(Saves.Bytes);
        mirror.tileList!.Capacity = mirror.tileList.Count + spare;
        mirror.eggline!.Capacity = mirror.eggline.Count + spare;

        Assert.Equal(Saves.Lines(mirror), Saves.Lines(Saves.Read(Serialize(mirror, backwards))));
    }

    [Fact]
    public void A_file_of_another_program_is_refused()
    {
        // Stats and the list of AI carry names that a save knows, but not as its root. The arrays
        // nested 20,000 deep would exhaust the stack of a reader that calls itself for each level.
        object[] roots = ["text", new[] { 1, 2 }, new Mirror.Stats(), new List<Mirror.AI>(), new Version(1, 2), Nested(20_000)];

        Assert.All(roots, root => Assert.Throws<InvalidDataException>(() => Saves.Read(Serialize(root))));

        static object[] Nested(int depth) => Enumerable.Range(0, depth).Aggregate(new object[1], (inner, _) => [inner]);
    }

    [Fact]
    public void A_small_file_that_announces_a_vast_list_is_refused_without_making_it()
    {
        var mirror = Deserialize(Saves.Bytes);
        // The empty slots shrink to one record in the file, but an array for them would take 40 MB
        // at 8 bytes a slot. The limit of 20 MB below therefore shows that it was not made.
        mirror.eggline!.Capacity = 5_000_000;
        var file = Serialize(mirror);
        // Read only after the file exists, so that the test's own large list does not count.
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<InvalidDataException>(() => Saves.Read(file));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 20_000_000);
    }

    private static Mirror.SaveValues Deserialize(byte[] file) =>
        (Mirror.SaveValues)new BinaryFormatter { Binder = new PlainNames() }.Deserialize(new MemoryStream(file));

    private static byte[] Serialize(object root, bool backwards = false)
    {
        var selector = new SurrogateSelector();
        // Only classes get the surrogate; GridPoint and the enums are value types and keep their
        // usual order.
        foreach (var type in Mirrors.Where(type => backwards && type.IsClass))
        {
            selector.AddSurrogate(type, new StreamingContext(StreamingContextStates.All), new Backwards());
        }

        using var file = new MemoryStream();
        new BinaryFormatter { Binder = new PlainNames(), SurrogateSelector = selector }.Serialize(file, root);
        return file.ToArray();
    }

    private static string NameOf(Type type) =>
        type.IsGenericType ? $"System.Collections.Generic.List`1[[{type.GenericTypeArguments[0].Name}, Formicary]]" : type.Name;

    /// <summary>The members that a file declares for a class, each with the format's code for its type.</summary>
    private static string[] Description(byte[] file, Type type)
    {
        // Builds the name as it stands in the file, with its length in front: Stats becomes the
        // byte 5 and five letters. This holds for names shorter than 128 bytes.
        var name = System.Text.Encoding.UTF8.GetBytes((char)NameOf(type).Length + NameOf(type));
        var recordType = type.IsGenericType ? 4 : 5;
        // A class record starts with its type byte and a four-byte id, so the type byte lies five
        // places before the name.
        var start = Enumerable.Range(5, file.Length - 5).First(at => file[at - 5] == recordType && file.AsSpan(at).StartsWith(name));
        using var input = new BinaryReader(new MemoryStream(file[(start + name.Length)..]));
        // ToList reads all the names now. Left lazy, they would be read only after the type codes
        // that follow them, from the wrong place.
        var members = Enumerable.Range(0, input.ReadInt32()).Select(_ => input.ReadString()).ToList();
        return [.. members.Zip(input.ReadBytes(members.Count), (member, kind) => $"{member} {kind} " + kind switch
        {
            0 or 7 => $"{input.ReadByte()}",
            3 => input.ReadString(),
            // The formatter names a list's array by its namespace and assembly, whatever the binder says.
            4 => (Name: input.ReadString(), Library: input.ReadInt32()).Name.Split('.')[^1],
            _ => "",
        })];
    }

    private sealed class PlainNames : SerializationBinder
    {
        private static readonly Type[] Known = [.. Mirrors, .. Lists];

        public override Type BindToType(string assemblyName, string typeName) => Known.Single(type => NameOf(type) == typeName);

        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            // An array counts as a mirror when its elements are. A null name leaves the choice to
            // the formatter, so lists keep the system's library and have only their type name
            // replaced.
            var isMirror = Mirrors.Contains(serializedType.GetElementType() ?? serializedType);
            assemblyName = isMirror ? "Formicary" : null;
            typeName = isMirror || Lists.Contains(serializedType) ? NameOf(serializedType) : null;
        }
    }

    /// <summary>Writes the members last to first, which gives the records other ids and another order.</summary>
    private sealed class Backwards : ISerializationSurrogate
    {
        public void GetObjectData(object obj, SerializationInfo info, StreamingContext context)
        {
            foreach (var field in obj.GetType().GetFields().Reverse())
            {
                info.AddValue(field.Name, field.GetValue(obj), field.FieldType);
            }
        }

        /// <summary>
        /// Deserialize sets no surrogate selector, so reading does not come through here.
        /// </summary>
        public object SetObjectData(object obj, SerializationInfo info, StreamingContext context, ISurrogateSelector? selector) =>
            throw new NotSupportedException();
    }
}
