/*
 * Damages a save in 60 small steps, in its raw bytes or in the fields of its objects, and keeps a
 * step only if Saves.Read still accepts the result, so that damage adds up in a readable file.
 * Play then continues from that file and presses its way through the panels past the end of the
 * year. Only InvalidDataException counts as a refusal; any other exception from the reader or the
 * game fails the test. The seed drives the choices of damage and play, so a failing case can be
 * run again.
 */
using System.Collections;
using System.Reflection;

namespace Formicary.Tests.Game.Persistence;

/// <summary>A damaged save either is refused or plays. To search further, raise the number of seeds.</summary>
public class MutationTests
{
    /// <summary>
    /// Entries that appear twice, 0 and 1, are drawn twice as often.
    /// </summary>
    private static readonly int[] Numbers =
        [int.MinValue, -100_000, -2, -1, 0, 0, 1, 1, 2, 3, 5, 11, 12, 30, 100, 1000, 1001, 5000, 1_000_000, 100_000_000, int.MaxValue];

    private static readonly string?[] Texts = [null, "", " ", "save", "Reset", "0 0", "<color=", "</b><color=#12>", "\0\n\r", "Spider!"];
    /// <summary>
    /// Play never presses these buttons, which would lead out of the game it is testing.
    /// </summary>
    private static readonly string[] WaysOut = ["菜单", "退出", "回到主菜单"];

    public static TheoryData<int> Seeds => [.. Enumerable.Range(0, 4)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Damaged_bytes(int seed)
    {
        var random = new Random(seed);
        var file = Saves.Bytes;
        for (var i = 0; i < 60; i++)
        {
            // The classes are described near the two ends of the file, and that is where damage does most.
            var distance = (int)(file.Length * Math.Pow(random.NextDouble(), 3));
            // Cubing pulls the distance towards zero: half of the draws fall within an eighth of
            // the file from one end. Stopping four bytes before the end leaves room for the
            // four-byte overwrite.
            var at = Math.Min(file.Length - 4, random.Next(2) == 0 ? distance : file.Length - distance);
            byte[] damaged = random.Next(5) switch
            {
                0 => [.. file[..at], .. file[(at + random.Next(1, 4))..]],
                1 => [.. file[..at], (byte)random.Next(256), .. file[at..]],
                2 => [.. file[..at], .. BitConverter.GetBytes(Pick(Numbers, random)), .. file[(at + 4)..]],
                3 => [.. file[..at], (byte)random.Next(24), .. file[(at + 1)..]],
                _ => [.. file[..at], (byte)(file[at] ^ (1 << random.Next(8))), .. file[(at + 1)..]],
            };
            file = IsAccepted(damaged) ? damaged : file;
        }

        Play(file, seed);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Changed_values(int seed)
    {
        var random = new Random(seed);
        var save = Saves.Fresh();
        var inView = save.tileList.FindAll(tile => !tile.tileState.IsFogged);
        // Repeats act as weights: visible tiles are drawn three times in nine, and the save itself
        // two times in three within the first group. Every list needs an entry, or drawing a
        // record from it throws.
        IList[] kinds =
        [
            new object[] { save, save, save.eventData }, inView, inView, inView, save.activeAI,
            save.activeAI[0].roomList, save.MBs, save.roomsWithCounter, save.eggline!,
        ];
        for (var i = 0; i < 60; i++)
        {
            var records = Pick(kinds, random);
            var record = records[random.Next(records.Count)]!;
            var fields = record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance);
            // False sorts before true, so one draw in three takes the first enum field, or simply
            // the first field where there is no enum.
            var field = Pick(random.Next(3) == 0 ? [.. fields.OrderBy(each => !each.FieldType.IsEnum).Take(1)] : fields, random);
            var before = field.GetValue(record);
            field.SetValue(record, Another(before, random));
            if (!IsAccepted(SaveFormat.Write(save)))
            {
                // Puts the old value back, so that later steps are not refused because of this
                // one.
                field.SetValue(record, before);
            }
        }

        Play(SaveFormat.Write(save), seed);
    }

    private static T Pick<T>(IReadOnlyList<T> choices, Random random) => choices[random.Next(choices.Count)];

    /// <summary>
    /// Goes by the value and not by the field's type, so a null stays null, and lists and objects
    /// become null. The upper bounds of Next are exclusive: enums get -1 to 25.
    /// </summary>
    private static object? Another(object? value, Random random) => value switch
    {
        int => Pick(Numbers, random),
        bool flag => !flag,
        Enum => Enum.ToObject(value.GetType(), random.Next(-1, 26)),
        GridPoint => new GridPoint(random.Next(-1, 16), random.Next(-1, 7)),
        string => Pick(Texts, random),
        int[] => random.GetItems([0, 1, 100], random.Next(5, 8)),
        _ => null,
    };

    private static bool IsAccepted(byte[] file)
    {
        try
        {
            Saves.Read(file);
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    /// <summary>Opens panels and presses what they offer, turn after turn until the year has ended.</summary>
    private static void Play(byte[] file, int seed)
    {
        var random = new Random(seed);
        using var game = new Pilot(seed);
        game.ContinueFrom(file);
        var year = game.Colony.yearCounter;
        // The second condition carries play beyond the early spring of the new year, not merely up
        // to it.
        while (game.Colony.yearCounter == year || game.Colony.turn == Season.EarlySpring)
        {
            for (var taps = 0; taps < 3; taps++)
            {
                Pick(game.Map.cellList.FindAll(tile => !tile.tileState.IsFogged), random).RegisterClick();
                // A locked map is taken as the sign of an open panel. The limit of four keeps
                // panels that open one another from holding the loop forever.
                for (var presses = 0; presses < 4 && MapLogic.instance.lockDownMap; presses++)
                {
                    var buttons = game.Pressable().FindAll(button => !WaysOut.Contains(button.Name));
                    // Skipping as many buttons as there are presses none: with three buttons that
                    // happens one time in four, and an empty list does no harm.
                    buttons.Skip(random.Next(buttons.Count + 1)).Take(1).ToList().ForEach(game.Press);
                    game.Host.Wait(6, frameTime: 3);
                }

                for (var escapes = 0; escapes < 4 && MapLogic.instance.lockDownMap; escapes++)
                {
                    game.Host.Strike(Key.Escape);
                }
            }

            // Called on the colony itself, so the turn does not depend on a button that a panel
            // may still cover.
            game.Colony.NextTurn();

            // So that the player's end does not cover the panels for the rest of the year.
            GUILink.guiLink.gameOverScreen.Hide();
        }
    }
}
