/*
 * Holds the repository to rules that the build does not check by itself. The first test reads the
 * compiled game assembly by reflection: UsedSubjects walks its types, Referenced and InBody gather
 * the types that signatures and IL mention, Parts unfolds compound types, and Subject maps each
 * one to a namespace segment for comparison with MayUse. The other two tests read files from the
 * checkout on disk, so they need the source tree and not just the built assemblies. Both collect
 * their faults into one list, so a failure names more than the first culprit.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Text;

namespace Formicary.Tests.Game;

public class StructureTests
{
    /// <summary>
    /// Which subject of the rules may use which. The screens are another assembly, so no rule can know one; within the
    /// rules, a new edge here is a decision, made by adding it to this table.
    /// </summary>
    private static readonly Dictionary<string, string[]> MayUse = new()
    {
        ["App"] = ["Colony", "Map", "Nest", "Persistence", "Rivals"],
        ["Audio"] = [],
        ["Colony"] = ["App", "Map", "Nest", "Persistence", "Rewards", "Rivals"],
        ["Map"] = ["App", "Colony", "Nest", "Rewards", "Rivals"],
        ["Nest"] = ["App", "Colony", "Map"],
        ["Persistence"] = ["Colony", "Map", "Nest", "Rivals"],
        ["Rewards"] = ["App", "Colony", "Nest"],
        ["Rivals"] = ["App", "Colony", "Map", "Nest", "Persistence"],

        // Declared by the rules but placed in no scene: nothing uses it, so none of it runs.
        ["Unplaced"] = ["Colony", "Persistence", "Rewards"],
    };

    /// <summary>
    /// Keyed by the signed 16-bit opcode value: one-byte opcodes have keys from 0 to 255, two-byte
    /// ones are negative, as 0xFE01 becomes -511. InBody has to build its keys the same way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    [Fact]
    public void Each_subject_uses_only_the_subjects_it_is_allowed()
    {
        var used = UsedSubjects(typeof(GameLogic).Assembly);

        // Compares the subject names first, so a new namespace missing from the table fails here,
        // and the indexer on the next line finds every key.
        Assert.Equal(MayUse.Keys.Order(), used.Keys.Order());
        // The lists must be equal, not merely contained: an allowed edge that the code has stopped
        // using fails too and has to leave the table.
        Assert.All(MayUse, rule => Assert.Equal(rule.Value.Order(), used[rule.Key].Order()));
    }

    /// <summary>For each subject of the rules, the other subjects whose types its code names, in signatures or in bodies.</summary>
    private static Dictionary<string, SortedSet<string>> UsedSubjects(Assembly rules)
    {
        var used = new Dictionary<string, SortedSet<string>>();
        foreach (var type in rules.GetTypes())
        {
            if (Subject(type) is not { } subject)
            {
                continue;
            }

            // The entry is made before any use is found, so a subject that uses no other still
            // appears with an empty set, as Audio must.
            var uses = used.TryGetValue(subject, out var set) ? set : used[subject] = [];
            // Types outside the game's subjects come back from Subject as null, and OfType drops
            // them.
            foreach (var other in Referenced(type).SelectMany(Parts).Select(Subject).OfType<string>().Where(other => other != subject))
            {
                uses.Add(other);
            }
        }

        return used;
    }

    /// <summary>A type with the types it is made of: <c>List&lt;Tile&gt;</c> names the tile too.</summary>
    private static IEnumerable<Type> Parts(Type type)
    {
        yield return type;
        // Arrays, by-ref types and pointers have an element type; generics have arguments. The
        // recursion handles nesting: Dictionary<string, Tile[]> gives itself, string, Tile[] and
        // Tile.
        var parts = type.HasElementType ? [type.GetElementType()!] : type.IsGenericType ? type.GetGenericArguments() : [];
        foreach (var part in parts.SelectMany(Parts))
        {
            yield return part;
        }
    }

    /// <summary>
    /// The third namespace segment, or null: Formicary.Game.Map.Paths would give Map, while
    /// Formicary.Game alone has no third segment and belongs to no subject.
    /// </summary>
    private static string? Subject(Type type)
    {
        var parts = (type.Namespace ?? "").Split('.');
        return parts is ["Formicary", "Game", var subject, ..] ? subject : null;
    }

    private static IEnumerable<Type> Referenced(Type type)
    {
        // DeclaredOnly leaves inherited members to the type that declares them, so a subject is
        // not charged with what its base class uses.
        const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static |
                                 BindingFlags.DeclaredOnly;
        if (type.BaseType != null)
        {
            yield return type.BaseType;
        }

        foreach (var field in type.GetFields(All))
        {
            yield return field.FieldType;
        }

        // Property and event accessors are methods and come along here. Constructors need their
        // own call, which with these flags also returns the static one, so field initialisers are
        // read too.
        foreach (var method in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
        {
            foreach (var parameter in method.GetParameters())
            {
                yield return parameter.ParameterType;
            }

            if (method is MethodInfo info)
            {
                yield return info.ReturnType;
            }

            foreach (var named in InBody(method))
            {
                yield return named;
            }
        }
    }

    /// <summary>The declaring types of what a method's body touches: the methods it calls, the fields and types it names.</summary>
    private static IEnumerable<Type> InBody(MethodBase method)
    {
        // Abstract and external methods have no body; the empty array then skips the loop.
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        // Tokens inside generic code may refer to type parameters, which ResolveMember can resolve
        // only when given these arguments.
        var typeArguments = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            // 0xFE announces a two-byte opcode, so the next byte is joined to it: FE 01 is looked
            // up as -511.
            var code = il[at] == 0xFE ? OpCodesByValue[(short)(0xFE00 | il[at + 1])] : OpCodesByValue[il[at]];
            at += code.Size;
            // These operand kinds hold a metadata token for a member. Strings and call signatures
            // have tokens as well, but not ones that ResolveMember accepts.
            if (code.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
            {
                var member = method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments);
                // Type is itself a MemberInfo and a nested one has a DeclaringType, so this test
                // comes first; otherwise the outer type would be reported in its place.
                if (member is Type named)
                {
                    yield return named;
                }
                else if (member?.DeclaringType is { } declaring)
                {
                    yield return declaring;
                }
            }

            // Runs for every opcode, resolved or not. A wrong size would make the loop read
            // operand bytes as opcodes from there on.
            at += OperandSize(code, il, at);
        }
    }

    /// <summary>
    /// Expects at to point just past the opcode. A switch stores a count and then four bytes per
    /// target, so three targets take 4 + 12 = 16 bytes. The default covers tokens, 32-bit numbers
    /// and long branches.
    /// </summary>
    private static int OperandSize(OpCode code, byte[] il, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
        _ => 4,
    };

    /// <summary>The formatter holds the code to the settings for every file; these hold the other files to them too.</summary>
    [Fact]
    public void Every_text_file_ends_its_lines_as_the_editor_settings_say()
    {
        var root = Checkout.PathOf("");
        // Folder names are tested on the relative path, so where the checkout itself lies does not
        // matter. A zero byte marks a file as binary, and empty files are left out because they
        // have no last line to end.
        var files = Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Where(file => !Path.GetRelativePath(root, file).Split(Path.DirectorySeparatorChar)
                .Any(part => part is "bin" or "obj" or ".git" or "TestResults"))
            .Select(file => (Name: Path.GetRelativePath(root, file).Replace('\\', '/'), Bytes: File.ReadAllBytes(file)))
            .Where(file => file.Bytes.Length > 0 && !file.Bytes.Contains((byte)0))
            .ToList();
        // Without this, a wrong root would find no files and the test would pass having checked
        // nothing.
        Assert.NotEmpty(files);

        var faults = files.SelectMany(file =>
            FaultsOf(file.Name, Encoding.UTF8.GetString(file.Bytes)).Select(fault => $"{file.Name}: {fault}"));
        Assert.Empty(faults);

        static IEnumerable<string> FaultsOf(string name, string text)
        {
            if (text.Contains('\r'))
            {
                yield return "a carriage return";
            }

            if (!text.EndsWith('\n'))
            {
                yield return "no newline at its end";
            }

            // The named font licence is excused from this check but not from the two above.
            if (name != "assets/fonts/OFL.txt" && text.Split('\n').Any(line => line.EndsWith(' ') || line.EndsWith('\t')))
            {
                yield return "white space at the end of a line";
            }
        }
    }

    /// <summary>The formatter keeps to the rest of the editor settings; this one only a check holds.</summary>
    [Fact]
    public void No_line_of_code_is_longer_than_the_editor_settings_allow()
    {
        var settings = File.ReadAllLines(Checkout.PathOf(".editorconfig"));
        // Single throws if the setting is missing or given twice. A line such as max_line_length =
        // 120 yields 120.
        var longest = int.Parse(settings.Single(line => line.StartsWith("max_line_length", StringComparison.Ordinal)).Split('=')[1].Trim());
        var code = new[] { "src", "tests", "tools" }
            .SelectMany(folder => Directory.EnumerateFiles(Checkout.PathOf(folder), "*.cs", SearchOption.AllDirectories))
            .Where(file => !file.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"))
            .ToList();
        Assert.NotEmpty(code);

        // A line of exactly the allowed length passes. The index starts at zero, so one is added
        // to report the number an editor shows.
        var tooLong = code.SelectMany(file => File.ReadLines(file).Select((line, index) => (file, index, line)))
            .Where(entry => entry.line.Length > longest)
            .Select(entry => $"{Path.GetRelativePath(Checkout.PathOf(""), entry.file)}:{entry.index + 1}");
        Assert.Empty(tooLong);
    }
}
