namespace Formicary.Screens;

/// <summary>The panels of the everyday orders: explore, harvest, call home, scout, and attack insects.</summary>
internal sealed class OrderPanels
{
    public OrderPanels(SceneObject scoutButton)
    {
        (Explore, ExploreHandler) = BuildExplore();
        (Harvest, HarvestPopup) = BuildHarvest();
        SendHome = BuildSendHome();
        Scout = BuildScout(scoutButton);
        Insects = BuildInsects();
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

    private static Tile? Tile => MapLogic.instance.SelectedTile;

    public static Action Give(Decision decision) => () => MapLogic.instance.WaitForInput(decision);

    private static (Modal, ExploreHandler) BuildExplore()
    {
        var workers = Buttons.Main("派遣10只工蚁", Give(Decision.ExploreWithWorkers), Art.Icons.Worker);
        var soldiers = Buttons.Plain("派遣5只兵蚁", Give(Decision.ExploreWithSoldiers), Art.Icons.Soldier).Sized(null, 60);
        var (handler, expectations) = Choosers.Expectations(workers, soldiers);
        var dialog = Dialog.Leaving(
            "探索",
            Give(Decision.Cancel),
            Ui.Row(24, Choosers.TilePicture(), Ui.Column(6, Ui.Text("这里可能有：", 20).At(Anchors.Left), expectations)),
            Ui.Column(0, Ui.Note("探索不会引发战斗，蚂蚁下一回合就会回来。"), Choosers.FrostWarning()),
            Ui.Row(soldiers, workers));
        return (dialog, handler);
    }

    private static (Modal, HarvestPopup) BuildHarvest()
    {
        var send = Buttons.Send("收获", Give(Decision.Harvest));
        var (popup, chooser) = Choosers.Workers(send, "搬完需要的回合");
        var facts = Choosers.Beside(Choosers.TilePicture(), Stock("这里有"), Ui.Column(0, chooser, Choosers.FrostWarning()).Wide());
        var dialog = Dialog.Leaving("收获", Give(Decision.ClosePanel), facts, send);
        return (dialog.Teaching(TutorialPlace.Harvest), popup);
    }

    private static Modal BuildScout(SceneObject scoutButton)
    {
        var panel = new ScoutPopUp
        {
            amountofWorkers = Choosers.Stepper(() => ScoutPopUp.instance.MinusWasPressed(), () => ScoutPopUp.instance.PlusWasPressed()),
            text_accuracy = Ui.Strong(),
            sendButton = Buttons.Send(SendButton.Send, Give(Decision.Scout)),
            scoutButton = scoutButton,
        };
        var facts = Choosers.Beside(
            Ui.Icon(Art.Map.ScoutMark, 160),
            Ui.Text("侦察队会在迷雾中标出最近的糖类，下一回合就回来。队伍越小，越容易标错。", width: Choosers.FactsWidth),
            Choosers.Show(panel.amountofWorkers, Art.Icons.Worker, "工蚁"),
            Ui.Fact(Art.Icons.Scout, "准确率", panel.text_accuracy));
        return Dialog.Leaving("侦察", Give(Decision.ClosePanel), facts, panel.sendButton).Having(panel);
    }

    /// <summary>What the selected tile holds, as its label has it.</summary>
    private static Widget Stock(string word)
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
            Ui.Note("召回的工蚁下一回合到家。\n最晚要在仲冬召回，否则它们会冻死。")),
        Buttons.Main("召回工蚁", Give(Decision.SendHome), Art.Icons.Return));

    private Modal BuildInsects()
    {
        var (selector, chooser) = Choosers.Soldiers(
            () => FightPopUp.instance.MinusWasPressed(), () => FightPopUp.instance.PlusWasPressed(), ChanceCaption);
        var send = Buttons.Send("Fight", Give(Decision.AttackInsects));
        var (portrait, count, prize, prizeIcon) = (Ui.Icon(null, 200), Ui.Strong(), Ui.Strong(), Ui.Icon(null));
        var enemy = Ui.Column(4, portrait, count);
        var facts = Choosers.Beside(enemy, Ui.Fact(Art.Icons.Trophy, "战利品", Ui.Row(6, prizeIcon, prize)), chooser);
        return Dialog.Leaving("进攻", Give(Decision.ClosePanel), facts, send)
            .Having(new FightPopUp { selector = selector, sendButton = send })
            .WhenShown(Introduce)
            .Teaching(TutorialPlace.Enemy);

        void Introduce()
        {
            if (Tile is { } tile)
            {
                var (kind, amount) = tile.TileHasLice ? (ResType.Lice, TileHelper.LiceYield) : (ResType.Prot, tile.TileContentProt);
                (portrait.Picture, count.Text) = (Portraits.OfInsects(tile), $"{tile.EnemyCount} 只");
                (prizeIcon.Picture, prize.Text) = (kind.Icon, $"{amount} {kind.Word}");
            }
        }
    }
}
