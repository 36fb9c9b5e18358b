namespace Formicary.Tests.Game.Persistence;

/// <summary>A save with something in every list, and ways to look at it and to hand it to the game.</summary>
internal static class Saves
{
    private static readonly Lazy<byte[]> Played = new(Play);

    public static byte[] Bytes => [.. Played.Value];

    public static SaveValues Fresh() => Read(Played.Value);

    public static SaveValues Read(byte[] file) => SaveFormat.Read(new MemoryStream(file));

    /// <summary>Opens the menu anew over this file and presses Continue.</summary>
    public static void ContinueFrom(this Pilot game, byte[] file)
    {
        File.WriteAllBytes(SaveLoad.FilePath, file);
        Quit.Restart();
        game.Host.Wait(0.02);
        game.Press("继续游戏");
    }

    /// <summary>Every saved value under a record, a line each, with its path.</summary>
    public static IEnumerable<string> Lines(object? value, string path = "") => value switch
    {
        null or int or bool or string => [$"{path} = {value}"],
        System.Collections.IList list => list.Cast<object>().SelectMany((item, i) => Lines(item, $"{path}[{i}]")),
        _ => value.GetType().GetFields().Where(field => !field.IsStatic)
            .SelectMany(field => Lines(field.GetValue(value), $"{path}.{field.Name}")),
    };

    /// <summary>The stage belongs to a thread, so this game is played on one of its own and leaves the caller's alone.</summary>
    private static byte[] Play() => Task.Factory.StartNew(
        () =>
        {
            using var game = Pilot.QuietGame(rivals: 3);
            game.Prosper(workers: 60, soldiers: 20);
            game.Dig(RoomType.soldierbarracks, RoomType.dronebarracks, RoomType.licefarm);
            var site = game.Site();
            game.Tap(site);
            game.Press("建造");
            game.NextTurn(4);
            game.Tap(game.Map.GetNeighbours(game.Map.startTile).First(tile => tile != site).Holding(sugar: 300).Explored());
            game.Press("收获");
            AIController.instance.ActiveAIs.ForEach(rival => rival.aiNest!.Explored());
            game.Tap(game.FreeCell());
            game.Press("食物仓");
            game.Press("产卵", 3);
            game.Save();
            return File.ReadAllBytes(SaveLoad.FilePath);
        },
        TaskCreationOptions.LongRunning).Result;
}
