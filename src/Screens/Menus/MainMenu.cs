/*
 * Lays out the start screen: the menu buttons, five sliders for the start settings, a tip, and the
 * leaderboard, which opens over them. New game and continue both call StartGame on GUILink and
 * differ only in the fromSave flag. Slider changes go straight to GameLogic, so no values are
 * gathered when a game starts. The caller provides the settings modal and can reach the root, the
 * background, the continue button, the loading text and the sliders through properties.
 */
namespace Formicary.Screens;

/// <summary>The way into a game, with the five start settings.</summary>
internal sealed class MainMenu
{
    private const float ButtonWidth = 260;

    public MainMenu(Modal settings)
    {
        var scores = TopFive();
        var address = new Label("", 22) { Bold = true, Color = Palette.Amber };
        // The plaque with the address starts hidden; the FollowUS made next holds both it and the
        // label, and is attached to the follow button further down.
        var note = Ui.Plaque(Ui.Column(2, Ui.Light("浏览器没有打开的话，请手动输入这个网址："), address)).At(Anchors.Bottom, y: 24).Hidden();
        var follow = new FollowUS { pageNote = note, pageAddress = address };
        // Kept in a property as well as in the button list, so that other code can reach this one
        // button.
        Continue = Buttons.Green("继续游戏", () => GUILink.guiLink.StartGame(fromSave: true), Art.Icons.Save);
        Button[] buttons =
        [
            Buttons.Main("新游戏", () => GUILink.guiLink.StartGame(fromSave: false), Art.Icons.Nest).Sized(null, 72),
            Continue,
            Buttons.Plain("设置", settings.Show, Art.Icons.Settings),
            Buttons.Plain("排行榜", scores.Show, Art.Icons.Trophy),
            Buttons.Plain("关注我们", follow.FollowTwitter, Art.Icons.Follow).Having(follow),
            Buttons.Plain("退出", Quit.Exit, Art.Icons.Quit),
        ];
        // The sliders come from property initializers, which have run before this constructor
        // body. Each is paired here with the GameLogic setter for its value.
        var start = Dialog.Frame("开局设置", null, Ui.Column(
            14,
            Setting(Art.Icons.Worker, Workers, value => GameLogic.instance.SetWorkerStart(value)),
            Setting(Art.Icons.Sugar, Sugar, value => GameLogic.instance.SetCHDStart(value)),
            Setting(Art.Icons.Protein, Protein, value => GameLogic.instance.SetProtStart(value)),
            Setting(Art.Icons.Material, Material, value => GameLogic.instance.SetMaterialStart(value)),
            Setting(Art.Icons.Rival, Rivals, value => GameLogic.instance.SetAIStart(value))));

        // Gives the buttons a common width in one place, so an added button lines up by itself.
        var choices = Ui.Column(10, [.. buttons.Select(button => button.Sized(ButtonWidth))]);
        (choices.Skin, choices.Padding) = (Art.Skins.Plaque, new Vector2(20, 22));
        var message = Ui.MessagePlaque(LoadingText).At(Anchors.Center, -30, 130);
        Root = new Widget
        {
            Stretch = Stretch.Both,
            Holds =
            [
                choices.At(Anchors.BottomLeft, 24, 24),
                Ui.Column(8, start.At(Anchors.Center), BiomeTip().Wide()).At(Anchors.BottomRight, -24, 24),
                message,
                note,
                scores,
            ],
        };
    }

    public Widget Root { get; }
    public Widget Background { get; } = SplashScene.Backdrop();
    public Button Continue { get; }
    public Label LoadingText { get; } = Ui.Light("", 20);
    /// <summary>
    /// The numbers are the lowest, highest and starting value: workers run from 5 to 50 and begin
    /// at 20.
    /// </summary>
    public Slider Workers { get; } = Slider("工蚁", 5, 50, 20);
    public Slider Sugar { get; } = Slider("糖类", 20, 150, 100);
    public Slider Protein { get; } = Slider("蛋白质", 0, 150, 20);
    public Slider Material { get; } = Slider("材料", 0, 20, 10);
    public Slider Rivals { get; } = Slider("对手", 0, 8, 3);

    /// <summary>
    /// Whole numbers only, because these settings count ants, stores and rivals.
    /// </summary>
    private static Slider Slider(string name, int min, int max, int value) => Ui.Slider(name, 150, min, max, value, wholeNumbers: true);

    private static Row Setting(Picture icon, Slider slider, Action<float> apply)
    {
        var text = new SliderText();
        var value = Ui.Strong("", 20).Sized(52).Having(text);
        // Writes the starting value by hand, since Changed has not been raised yet and the label
        // would stay empty. The value is not passed to apply here; apply hears only of later
        // changes.
        text.SetSliderValue(slider.Value);
        // Handlers run in the order they are added, so the number on screen changes before the
        // setting is applied.
        slider.Changed += text.SetSliderValue;
        slider.Changed += apply;
        return Ui.Row(6, Ui.Icon(icon), Ui.Text(slider.Name, width: 68), slider.Having(new SliderControl()), value);
    }

    /// <summary>
    /// The sprite has no picture and the label no text yet; the EventImageHandler attached to the
    /// plaque holds both to fill them.
    /// </summary>
    private static Widget BiomeTip()
    {
        var tip = new EventImageHandler
        {
            currentImage = new Sprite(null, 92, 80),
            describtionHolder = new Label("", 16) { Width = 256, Align = 0, Color = Palette.Parchment },
        };
        return Ui.Plaque(Ui.Row(tip.currentImage, tip.describtionHolder)).Having(tip);
    }

    private static Modal TopFive()
    {
        // One label for each key of ScoreSaver, numbered from 1 and marked as empty, so the list
        // grows with the keys. The ScoreBoard gets these same labels in rank order.
        Label[] ranks = [.. Enumerable.Range(1, ScoreSaver.Keys.Count).Select(rank => Ui.Strong($"{rank}:空"))];
        var list = Ui.Column(6, [.. ranks.Select(rank => Ui.Card(rank.At(Anchors.Left)).Sized(260))]);
        return Dialog.Closable("排行榜", Ui.Row(24, Ui.Icon(Art.Icons.Trophy, 140), list), Ui.Note("游戏结束时，分数会记在这里。"))
            .Having(new ScoreBoard { hscores = ranks });
    }
}
