/*
 * Builds the outpost's dialogs under a single root modal and hands their changing parts to the
 * OutpostPopUp attached to that root. The constructor makes five dialogs: construction,
 * management, worker selection, rooms and demolition. Labels, stock displays and buttons are kept
 * in fields because a dialog shows them while the controller receives the same objects to update.
 * Control runs the other way through lambdas that look up OutpostPopUp.instance when a button is
 * pressed. Apart from the caption of the sugar upgrade, the state shown here is left to the
 * controller.
 */
namespace Formicary.Screens;

/// <summary>
/// Building an outpost, and running one: its store, its collectors, its rooms and its demolition. It feeds <see cref="OutpostPopUp"/>.
/// </summary>
internal sealed class OutpostPopUpBuilder
{
    /// <summary>
    /// Field initializers run before the constructor body, so these widgets exist by the time the
    /// dialog methods place them. Each instance field is used in a dialog and again in the
    /// OutpostPopUp initializer; replacing one in a single place would leave the controller writing
    /// to a widget nobody sees.
    /// </summary>
    private readonly Label malus = Ui.Strong();
    private readonly Label error = Ui.Text();
    private readonly Label storage = Ui.Strong();
    private readonly Label turns = Ui.Strong();
    private readonly StockDisplay sugar = Stock(Art.Icons.Sugar);
    private readonly StockDisplay protein = Stock(Art.Icons.Protein);
    private readonly StockDisplay material = Stock(Art.Icons.Material);
    /// <summary>
    /// The lambda reads Panel on the press, not here, because the OutpostPopUp is only created
    /// later, in the constructor.
    /// </summary>
    private readonly Button collect = Buttons.Main("Collect", () => Panel.HarvestButton(), Art.Icons.Harvest);
    private readonly Button addScouts = Buttons.Green("已建成", () => Panel.AddScouts());
    private readonly Button addSugar = Buttons.Green("建造", () => Panel.UpgradeCHDHarvesting());

    public OutpostPopUpBuilder()
    {
        // The dialogs must be built before the controller, whose initializer needs them along with
        // the handler and the worker popup that two of them return.
        var (surroundings, construction) = Construction();
        var (collectors, selection) = Collection();
        var (management, rooms) = (Management(), Rooms());
        var demolition = Dialog.Confirming(
            "拆除前哨站", Art.Icons.Demolish, "库存会全部丢失，建造用的工蚁和材料也不会退还。", "拆除", () => Panel.DestroyOutpost(), () => Panel.CancelDestruction());
        // Escape on the root runs the same Close that the construction and management dialogs are
        // given.
        Root = new Modal { Escape = Close, Holds = [construction, management, selection, rooms, demolition] };
        Root.Attach(new OutpostPopUp
        {
            constructionGroup = construction,
            outpostGroup = management,
            outpostBuildRoom = rooms,
            confirmDestruction = demolition,
            collectSelectionScreen = selection,
            activeBonusText = error,
            nh_malus_text = malus,
            addScoutsButton = addScouts,
            chdHarvestUpgradeButton = addSugar,
            collected_chd = sugar,
            collected_prot = protein,
            collected_Mat = material,
            collectButton = collect,
            maxStorage = storage,
            turnsuntilharvest = turns,
            harvestpopup = collectors,
            localHandler = surroundings,
        });
    }

    public Modal Root { get; }

    private static OutpostPopUp Panel => OutpostPopUp.instance;

    private static void Close() => Panel.CloseOutpostMenu();

    private static Sprite Picture() => new(Art.Biomes.Outpost[0], TileModel.Size.X, TileModel.Size.Y);

    /// <summary>
    /// The amount label goes into the group that is laid out and is also passed on by itself, so
    /// its text can be changed without searching the group.
    /// </summary>
    private static StockDisplay Stock(Picture icon)
    {
        var amount = Ui.Strong();
        return new StockDisplay(Ui.Amount(icon, amount, 34), amount);
    }

    /// <summary>
    /// Building and upgrading take the same number of workers, OutpostPopUp.Builders; only the
    /// material differs, so it is the parameter.
    /// </summary>
    private static Row Cost(int material) =>
        Ui.Row(20, Ui.Amount(Art.Icons.Worker, "工蚁", OutpostPopUp.Builders), Ui.Amount(Art.Icons.Material, "材料", material));

    /// <summary>
    /// The send button is created first because the chooser takes it as well as the dialog. The
    /// popup is returned beside the modal so that the constructor can give it to the controller.
    /// </summary>
    private static (HarvestPopup, Modal) Collection()
    {
        var send = Buttons.Send(SendButton.Send, () => Panel.SendWorkersToHarvest());
        var (popup, chooser) = Choosers.Workers(send, "运完需要的回合");
        return (popup, Dialog.Closable("运回库存", Choosers.Beside(Ui.Icon(Art.Creatures.Worker, 180), chooser), send));
    }

    private (ExploreHandler, Modal) Construction()
    {
        var (handler, expectations) = Choosers.Expectations();
        var dialog = Dialog.Leaving(
            "建造前哨站",
            Close,
            Ui.Row(24, Picture(), Ui.Column(6, Ui.Text("周围的资源：", 20).At(Anchors.Left), expectations, error)),
            Ui.Note("三回合后建成，之后每三回合从相邻的地块收集一次资源。建造的工蚁不会回来。", 600),
            Ui.Row(8, Ui.Card(Cost(OutpostPopUp.BuildingMaterial)), Ui.Fact(Art.Icons.Health, "每回合巢穴健康", malus)).Wide(),
            Buttons.Main("建造", () => Panel.ConstructButtonDown(), Art.Icons.Outpost).Sized(220));
        return (handler, dialog);
    }

    /// <summary>
    /// The collect button stands in the same row as demolition and upgrade but comes from a field,
    /// since the controller also holds it.
    /// </summary>
    private Modal Management() => Dialog.Leaving(
        "前哨站",
        Close,
        Choosers.Beside(
            Picture(),
            Ui.Fact(Art.Icons.Outpost, "库存", storage),
            Ui.Fact(Art.Icons.Harvest, "存着", Ui.Row([.. new[] { sugar, protein, material }.Select(stock => (Widget)stock.Group)])),
            Ui.Fact(Art.Icons.Turns, "距下次收集的回合", turns),
            Ui.Note("库存要派工蚁来运，才能用得上。")),
        Ui.Row(
            Buttons.Danger("拆除", () => Panel.DestroyButtonDown(), Art.Icons.Demolish),
            Buttons.Green("升级", () => Panel.OpenBuildRoomMenu(OutpostRoom.CHDRoom), Art.Icons.Upgrade),
            collect));

    private Modal Rooms()
    {
        var dialog = Dialog.Leaving(
            "升级前哨站",
            () => Panel.CloseBuildRoomMenu(),
            Ui.Row(
                Room(Art.Rooms.int_scouts, "侦察室", "每座前哨站都自带一间。", addScouts),
                Room(Art.Rooms.int_food, "糖类室", "每次从每个地块多收 1 糖类。", addSugar)),
            Ui.Card(Cost(OutpostPopUp.UpgradeMaterial)),
            Ui.Note("升级下一回合完成，工蚁不会回来。"));
        // The caption is worked out again at each showing, as the tile may have changed. With no
        // current tile the comparison with null is false and the caption offers building; a sugar
        // level above PlainSugarLevel shows it as built.
        return dialog.WhenShown(() =>
            addSugar.Caption.Text = Panel.currentTile?.OutpostCHDHarvestLvl > OutpostPopUp.PlainSugarLevel ? "已建成" : "建造");

        static Widget Room(Picture interior, string name, string effect, Button button)
        {
            // Base and interior share the size 162 by 144, so the two pictures cover the same
            // area; change both together.
            var picture = new Widget { Holds = [new Sprite(Art.Nest.roomBases[1], 162, 144), new Sprite(interior, 162, 144)] };
            return Ui.Card(Ui.Column(4, picture, Ui.Strong(name), Ui.Text(effect, 16), button)).Sized(260);
        }
    }
}
