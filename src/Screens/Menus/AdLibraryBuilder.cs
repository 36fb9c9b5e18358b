/*
 * Builds the fact card, the ant parade that plays as a video and the consent question, and
 * attaches their two controllers to the given scene object. AdLibrary receives the first two with
 * the countdown and progress gauge, which it drives; AdInitializer receives the consent panel.
 * Buttons reach the controllers through their static instances when pressed. The three modals are
 * returned for the caller to place.
 */
namespace Formicary.Screens;

/// <summary>
/// The consent question, and the two cards that stand in for advertisements. It feeds <see cref="AdLibrary"/> and <see
/// cref="AdInitializer"/>.
/// </summary>
internal static class AdLibraryBuilder
{
    /// <summary>
    /// Each marcher takes the load of its own index in Parade, so this may not exceed the number of
    /// loads there, which is five.
    /// </summary>
    private const int Marchers = 5;

    /// <summary>Each with its own picture, of the same index in <see cref="Art.Illustrations.Facts"/>.</summary>
    private static readonly string[] Facts =
    [
        "许多蚂蚁能举起比自己重十倍以上的东西。身体越小，肌肉相对于体重就越有力。",
        "找到食物的蚂蚁会一路留下气味。走的同伴越多，气味越浓，最短的路就这样被选了出来。",
        "切叶蚁并不吃叶子。它们把叶子嚼碎，用来种植真菌，种了已经有几千万年。",
        "蚂蚁没有肺。空气通过身体两侧的小孔，直接进入遍布全身的气管。",
        "蚂蚁用触角来闻气味，碰一碰就知道对方是不是同一个巢里的伙伴。",
        "有些蚂蚁会放牧蚜虫：它们赶走瓢虫，换取蚜虫分泌的蜜露。",
    ];

    public static Modal[] Build(SceneObject controllers)
    {
        var (countdown, progress) = (Ui.Strong("", 28).Sized(32), Ui.Gauge(500, Palette.Amber));
        // The dialog's own action and the skip button share Skip, so both ways out reach
        // AdLibrary.
        var video = Dialog.Asking(
            "蚂蚁大游行", Skip, Parade(), Ui.Row(progress, countdown), Ui.Note("看到最后才能得到奖励。"), Buttons.Plain("跳过", Skip));
        var (interstitial, consent) = (Interstitial(), Consent());
        controllers.Attach(new AdLibrary { interstitial = interstitial, video = video, countdown = countdown, progress = progress });
        controllers.Attach(new AdInitializer { gdprPanel = consent });
        return [interstitial, video, consent];

        static void Skip() => AdLibrary.instance.SkipVideo();
    }

    private static Modal Interstitial()
    {
        var (picture, text) = (Ui.Illustration(Art.Illustrations.Facts[0]), Ui.Text("", 20, width: 560));
        // The picture and text set above are only placeholders; a fact is drawn anew at each
        // showing. One index serves both arrays, which keeps a sentence with its picture.
        return Dialog.Leaving("蚂蚁小知识", Close, picture, text, Buttons.Main("继续", Close).Sized(200)).WhenShown(() =>
        {
            var fact = Dice.Range(0, Facts.Length);
            (picture.Picture, text.Text) = (Art.Illustrations.Facts[fact], Facts[fact]);
        });

        static void Close() => AdLibrary.instance.CloseInterstitial();
    }

    /// <summary>
    /// The dialog's own action answers no, like the refusing button, so only the agreeing button
    /// can give consent.
    /// </summary>
    private static Modal Consent() => Dialog.Asking(
        "关于广告",
        () => Answer(false),
        Ui.Illustration(Art.Tutorial.Ads),
        Ui.Text("这里的「广告」只是游戏自带的蚂蚁小知识和短片。游戏不联网，无论你怎么选，都不会有任何数据离开这台电脑。你同意显示个性化广告吗？", 20, width: 560),
        Ui.Row(Buttons.Plain("不同意", () => Answer(false)), Buttons.Main("同意", () => Answer(true))));

    private static void Answer(bool yes) => AdInitializer.instance.SetGDPRANDINIT(yes);

    /// <summary>A file of laden ants crossing a meadow.</summary>
    private static Widget Parade()
    {
        const float Way = 480;
        Picture[] loads = [Art.Icons.Sugar, Art.Icons.Protein, Art.Icons.Material, Art.Icons.Mushroom, Art.Icons.Coin];
        var scene = new Widget { Holds = [Ui.Illustration(Art.Illustrations.Trail)] };
        for (var i = 0; i < Marchers; i++)
        {
            // Spaces the ants evenly along the way: with five marchers, ant 2 starts at 0.4 of it.
            // The variable belongs to one pass of the loop, so each ant's closure keeps its own
            // lead.
            var lead = i / (float)Marchers;
            var ant = scene.Add(new Sprite(Art.Ants.Worker[0], 68, 51) { Holds = [Ui.Icon(loads[i], 30).At(Anchors.Center, 30, 2)] });
            ant.Attach(new EveryFrame(() =>
            {
                // The share of the way covered, wrapped to stay below 1; a crossing takes 7 units
                // of Time.Now.
                var share = (float)((lead + Time.Now / 7) % 1);
                ant.Position = new Vector2((share - 0.5f) * Way - 8, -70);
                // Fades the ant in over the first twelfth of the way and out over the last, which
                // hides the jump back to the start. A share of 0.05 gives 12 × 0.05 = 0.6, and 0.5
                // gives 6, clamped to 1.
                ant.Alpha = Maths.Clamp01(12 * MathF.Min(share, 1 - share));
                // Steps through 90 pictures per crossing; the remainder keeps the index inside the
                // array.
                ant.Picture = Art.Ants.Worker[(int)(share * 90) % Art.Ants.Worker.Length];
            }));
        }

        return scene;
    }
}
