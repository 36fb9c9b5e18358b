/*
 * Lays the play screen's widgets into one tree under Root and carries out the presses that switch
 * to the map or end the turn. The constructor takes ready-made parts, such as the nest bar and the
 * modals, and stacks them from back to front, with the nest's and the map's tools in separate
 * groups. Going to the map and ending a turn there both lead to ShowMapNews, which opens the event
 * list. The button actions look up objects such as GameLogic.instance only when pressed.
 */
using static Formicary.Screens.Buttons;

namespace Formicary.Screens;

/// <summary>What is on screen during play, apart from the counters: the season, the reports and each view's buttons.</summary>
internal sealed class Hud
{
    /// <summary>The room that the next-turn button and the view switch take in the bottom right corner.</summary>
    public const float CornerWidth = 290;

    /// <summary>
    /// The next-turn button is 188 wide and stands 12 from the right edge, so it reaches 200; -208
    /// leaves a gap of 8 beside it.
    /// </summary>
    private const float SwitchX = -208;
    private const float ButtonLine = 10;

    public Hud(EventPanelHandlerBuilder report, NestBar nestBar, Modal escMenu, RewardScreenBuilder rewards)
    {
        var toMap = Tool("地图", GoToMap, Ui.Icon(Art.Icons.Map, 42), Art.Skins.Leaf).Sized(88).At(Anchors.BottomRight, SwitchX, ButtonLine);
        NestTools = new Widget { Stretch = Stretch.Both, Holds = [nestBar.Root, toMap] };
        // Stands on the same spot as the map button, so only one of the two should show. That one
        // goes away with NestTools; this one hangs in Buttons and is hidden by itself.
        ToNest = Tool("蚁巢", () => BackToNest.instance.ExecuteBackToNest(), Ui.Icon(Art.Icons.Nest, 42), Art.Skins.Leaf)
            .Sized(88).At(Anchors.BottomRight, SwitchX, ButtonLine).Hidden();
        NextTurn = Main("下一回合", EndTurn, Art.Icons.Next).Sized(188, 84).At(Anchors.BottomRight, -12, 6);
        Videos = Small("奖励", rewards.Videos.Show, Art.Icons.Gift);
        var menus = Ui.Row(3, Videos, Small("商店", rewards.Shop.Show, Art.Icons.Shop), Small("菜单", escMenu.Show, Art.Icons.Menu));
        var corner = Ui.Column(4, Seasons, menus);
        // Must be made before CameraTools() runs below, as that puts Scout into its row and would
        // find null otherwise.
        Scout = Tool("侦察", () => MapLogic.instance.ButtonScoutclick(), Ui.Icon(Art.Icons.Scout, 40), Art.Skins.Leaf).Hidden();

        (Events, var eventList) = MapEventHandlerBuilder.Build();
        SeasonWarning = Ui.Plaque(SeasonWarningText).At(Anchors.TopRight, -8, -TopBar.Height - 132).Hidden();
        // MapSnow comes first so that its tint lies behind the map's own list and buttons. The
        // group starts inactive, and EndTurn reads its Active to tell whether the map is in view.
        MapTools = new Widget { Stretch = Stretch.Both, Active = false, Holds = [MapSnow, SeasonWarning, eventList, CameraTools()] };
        Buttons = new Widget { Stretch = Stretch.Both, Holds = [NestTools, ToNest, NextTurn] };
        Root = new Widget
        {
            Stretch = Stretch.Both,
            Holds = [MapTools, report.Lines, report.News, corner.At(Anchors.TopRight, -8, -TopBar.Height - 6), Buttons],
        };
    }

    public Widget Root { get; }

    /// <summary>The buttons along the bottom, which a game over takes away.</summary>
    public Widget Buttons { get; }
    public Widget NestTools { get; }
    public Widget MapTools { get; }
    public Button NextTurn { get; }
    public Button ToNest { get; }
    public Button Videos { get; }
    public Button Scout { get; }
    public MapEventHandler Events { get; }
    /// <summary>
    /// One banner for each step of the year, in order, so a banner's index is its step. Banner
    /// makes them inactive.
    /// </summary>
    public Widget Seasons { get; } = new() { Holds = Enumerable.Range(0, Season.Steps).Select(Banner) };
    public Widget SeasonWarning { get; }
    public Label SeasonWarningText { get; } = Ui.Light("", 17);
    public Widget MapSnow { get; } = new() { Stretch = Stretch.Both, Fill = Palette.Frost with { A = 0.1f }, Active = false };

    private static Widget Banner(int step)
    {
        var year = new Label("", 16) { Bold = true, Color = Palette.Parchment, Highlight = Palette.Ink with { A = 0.82f } };
        var words = Ui.Column(-1, Ui.Outlined(Season.Names[step], 25), year).Sized(96).At(Anchors.Left, 12);
        // Showing a banner does more than draw it: it also reports the step to EventPanelHandler.
        // YearCounter starts the count at zero, so 0 reads as year 1.
        return new Widget { Active = false, Holds = [new Sprite(Art.Illustrations.Seasons[step], 240, 72), words] }.WhenShown(() =>
        {
            year.Text = $"第 {GameLogic.instance.YearCounter + 1} 年";
            EventPanelHandler.instance.SeasonChange(step);
        });
    }

    private static void GoToMap()
    {
        BackToNest.instance.GoToMap();
        TutorialControl.instance.ShowTutorial(TutorialPlace.Scout);
        ShowMapNews();
    }

    /// <summary>
    /// Shared by GoToMap and EndTurn. The tutorial is told Empty last, after the place that either
    /// caller has already passed.
    /// </summary>
    private static void ShowMapNews()
    {
        MapEventHandler.instance.MakePanelVisible();
        MapEventHandler.instance.ExpandPanel();
        ScoutPopUp.instance.EnableScoutButton();
        TutorialControl.instance.ShowTutorial(TutorialPlace.Empty);
    }

    private void EndTurn()
    {
        // A turn without building news would otherwise repeat the last there was.
        EventPanelHandler.instance.ClearEvents();
        GameLogic.instance.NextTurn();
        TutorialControl.instance.ShowTutorial(TutorialPlace.Food);
        // Checked after NextTurn, so the list opens on the events of the turn just played.
        if (MapTools.Active)
        {
            ShowMapNews();
        }

        // The turn itself can end the game, so this is asked only afterwards; with the game over
        // screen up, no interstitial is requested.
        if (!GUILink.guiLink.gameOverScreen.Active)
        {
            GameLogic.instance.ShowAd(VideoReward.Interstitial);
        }
    }

    private Row CameraTools()
    {
        var tilt = Ui.Slider("视角", 120, 0, RTS_NewSyntaxe.SteepestTilt, 0);
        // Shared by the two lambdas below: true only while the camera's tilt is copied into the
        // slider, so that a change caused by the copy is not sent back to the camera as an order.
        var isFollowing = false;
        tilt.Changed += angle =>
        {
            if (!isFollowing)
            {
                CamControl.instance.ChangeAngle(angle);
            }
        };

        // The wheel tilts the camera too, and the slider keeps up with it.
        tilt.Attach(new EveryFrame(() =>
        {
            isFollowing = true;
            // Brings the pitch into -180 to 180 and turns its sign, as the slider counts upwards
            // from 0: a pitch of 330 becomes -30 and then 30, and so does one of -30.
            tilt.Value = -MathF.IEEERemainder(((PerspectiveCamera)CamControl.instance.Owner).Pitch, 360);
            isFollowing = false;
        }));
        var home = Tool("复位", () => RTS_NewSyntaxe.instance.ResetPosition(), Ui.Icon(Art.Icons.Home, 40));
        var angle = Ui.Plaque(Ui.Row(18, Ui.Column(0, Ui.Icon(Art.Icons.Tilt, 32), Ui.Light("视角", 16)), tilt, new Widget()));
        return Ui.Row(6, home, angle, Scout).At(Anchors.BottomLeft, 12, ButtonLine);
    }
}
