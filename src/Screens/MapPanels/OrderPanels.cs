namespace Formicary.Screens;

/// <summary>
/// The panels of the everyday orders, which <see cref="MapLogic"/> opens: explore, harvest, scout and attack insects, each built
/// by the builder named after its controller, and the call home of a harvest under way, which feeds <see cref="MapLogic"/> itself.
/// </summary>
internal sealed class OrderPanels
{
    public OrderPanels(SceneObject scoutButton)
    {
        (Explore, ExploreHandler) = ExploreHandlerBuilder.Build();
        (Harvest, HarvestPopup) = HarvestPopupBuilder.Build();
        SendHome = BuildSendHome();
        Scout = ScoutPopUpBuilder.Build(scoutButton);
        Insects = FightPopUpBuilder.Build(ChanceCaption);
    }

    public Modal Explore { get; }
    public Modal Harvest { get; }
    public Modal SendHome { get; }
    public Modal Scout { get; }
    public Modal Insects { get; }
    public ExploreHandler ExploreHandler { get; }
    public HarvestPopup HarvestPopup { get; }
    public Label ChanceCaption { get; } = Ui.Light();
    public Label WorkersOnTile { get; } = Ui.Strong();

    public Modal[] All => [Explore, Harvest, SendHome, Scout, Insects];

    public static Tile? Tile => MapLogic.instance.SelectedTile;

    public static Action Give(Decision decision) => () => MapLogic.instance.WaitForInput(decision);

    /// <summary>What the selected tile holds, as its label has it.</summary>
    public static Widget Stock(string word)
    {
        var (icon, amount) = (Ui.Icon(null), Ui.Strong());
        return Ui.Fact(Art.Icons.Harvest, word, Ui.Row(6, icon, amount)).WhenShown(() =>
        {
            var (kind, count) = Tile?.Yield ?? (ResType.None, 0);
            (icon.Picture, amount.Text) = (kind.Icon, $"{count} {kind.Word}");
        });
    }

    private Modal BuildSendHome() => Dialog.Leaving(
        "正在收获",
        Give(Decision.LeaveTile),
        Choosers.Beside(
            Choosers.TilePicture(),
            Stock("还剩下"),
            Ui.Fact(Art.Icons.Worker, "这里的工蚁", WorkersOnTile),
            Ui.Note("召回的工蚁下一回合到家。\n最晚要在仲冬召回，否则它们会冻死。\n冬眠前要等它们到家，不然也会冻死。")),
        Buttons.Main("召回工蚁", Give(Decision.SendHome), Art.Icons.Return));
}
