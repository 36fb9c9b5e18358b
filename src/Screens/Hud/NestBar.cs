/*
 * Builds the bar along the bottom of the nest view and wires its buttons to GameLogic, to the
 * modals passed in and to the building grid. Hatch adds a price to a button and leaves the rest to
 * Brood, which also makes the egg button. Counts, gears and the hatching buttons are exposed as
 * properties, so that other code can fill, show or hide them.
 */
namespace Formicary.Screens;

/// <summary>The actions of the nest view: the brood from egg to ant, then the colony's panels.</summary>
internal sealed class NestBar
{
    public const float Height = 92;

    public NestBar(Modal maintenance, Modal dronePanel, Modal cullPanel)
    {
        // Only a starting text: the action attached below replaces it with GameLogic's current egg
        // price in every frame in which the button is shown.
        var eggPrice = Price("4");
        var layEggs = Brood("产卵", LayEgg, Ui.Amount(Art.Icons.Protein, eggPrice, 24));
        layEggs.Attach(new EveryFrame(() => eggPrice.Text = GameLogic.instance.EggPrice.Text()));
        HatchWorker = Hatch("孵化工蚁", Hatching.Worker, () => GameLogic.instance.HatchWorker());
        HatchSoldier = Hatch("孵化兵蚁", Hatching.Soldier, () => GameLogic.instance.HatchSoldier()).Hidden();
        HatchDrone = Hatch("孵化雄蚁", Hatching.Drone, () => GameLogic.instance.HatchDrone()).Sized(116).Hidden();
        DroneFlight = Buttons.Tool("雄蚁", dronePanel.Show, Ui.Icon(Art.Icons.Flight, 40)).Sized(96).Hidden();

        // The gears lie over the repair icon, a little off its middle, and start hidden with their
        // spin already attached.
        var tools = new Widget { Holds = [Ui.Icon(Art.Icons.Repair, 40), Gears.At(Anchors.Center, 20, 8)] };
        // The spring pushes what follows it to the right, and the empty widget at the end keeps
        // the corner free for the next-turn button and the view switch.
        Root = Ui.Row(
            6,
            layEggs,
            Ui.Column(2, Stage(Art.Icons.Egg, "蚁卵", Eggs), Stage(Art.Icons.Larva, "幼蚁", Larvae)).Sized(118),
            HatchWorker,
            HatchSoldier,
            HatchDrone,
            Ui.Spring(),
            DroneFlight,
            Buttons.Tool("维护", maintenance.Show, tools),
            Buttons.Tool("淘汰", cullPanel.Show, Ui.Icon(Art.Icons.Cull, 40)).Sized(68),
            BuildViewSwitch(),
            new Widget { Width = Hud.CornerWidth });
        (Root.Skin, Root.Fill, Root.Padding, Root.Height) = (Art.Skins.Bar, Palette.Ink, new Vector2(16, 0), Height);
        Root.At(Anchors.Bottom).Wide();
    }

    public Widget Root { get; }
    public Label Eggs { get; } = TopBar.Value();
    public Label Larvae { get; } = TopBar.Value();
    public Button HatchWorker { get; }
    public Button HatchSoldier { get; }
    public Button HatchDrone { get; }
    public Button DroneFlight { get; }
    public Sprite Gears { get; } = Ui.Icon(Art.Icons.Gear, 28).Having(new Spin()).Hidden();

    /// <summary>
    /// Lays first, then tells the tutorial, whatever came of the laying.
    /// </summary>
    private static void LayEgg()
    {
        GameLogic.instance.LayEggs();
        TutorialControl.instance.ShowTutorial(TutorialPlace.Eggs);
    }

    private static Label Price(string amount) => Buttons.Caption(Art.Skins.Leaf, amount, 18);

    private static Row Stage(Picture icon, string word, Label count) =>
        Ui.Row(3, Ui.Icon(icon, 26), new Label(word, 16) { Color = Palette.Sand }, count).At(Anchors.Left);

    /// <summary>
    /// Unlike the egg price, these amounts are read once, when the bar is built. Sugar is added
    /// only when it costs some, so a cost of 0 shows protein alone.
    /// </summary>
    private static Button Hatch(string caption, Hatching hatching, Action hatch)
    {
        var price = Ui.Row(2, Ui.Amount(Art.Icons.Protein, Price(hatching.Protein.Text()), 24));
        if (hatching.Sugar > 0)
        {
            price.Add(Ui.Amount(Art.Icons.Sugar, Price(hatching.Sugar.Text()), 24));
        }

        return Brood(caption, hatch, price);
    }

    /// <summary>
    /// The label is passed twice: within the column to be seen, and as the caption that gives the
    /// button its name.
    /// </summary>
    private static Button Brood(string caption, Action action, Widget price)
    {
        var label = Buttons.Caption(Art.Skins.Leaf, caption, 18);
        return Buttons.Around(Ui.Column(2, label, price), Art.Skins.Leaf, action, label).Sized(98, 72);
    }

    /// <summary>Hides the marks of the buildable cells, to watch the nest undisturbed, and brings them back.</summary>
    private static Button BuildViewSwitch()
    {
        // Declared before it is assigned because Switch, which the press runs, needs the button to
        // change its caption.
        Button? button = null;
        button = Buttons.Tool("隐藏空地", () => Switch(!BuildingGridLogic.buildGridLogic.isInteractive), Ui.Icon(Art.Icons.Build, 40));
        // Showing the button switches the marks on again, so hidden marks do not outlast a return
        // to the nest view.
        return button.Sized(84).WhenShown(() => Switch(on: true));

        // The caption names what the next press will do, not the present state. Camera and grid
        // are switched together, and the press reads isInteractive from the grid to choose the
        // direction.
        void Switch(bool on)
        {
            button!.Caption.Text = on ? "隐藏空地" : "显示空地";
            if (on)
            {
                CameraControl.instance.ActivateBuildView();
                BuildingGridLogic.buildGridLogic.MakeItInteractable();
            }
            else
            {
                CameraControl.instance.DeactivateBuildView();
                BuildingGridLogic.buildGridLogic.DisableInteractivity();
            }
        }
    }
}
