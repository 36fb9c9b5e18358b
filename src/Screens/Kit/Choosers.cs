namespace Formicary.Screens;

/// <summary>The controls that several order panels share.</summary>
internal static class Choosers
{
    public const string MinusButton = "MinusButton";
    public const string PlusButton = "PlusButton";

    /// <summary>The width of the facts beside a panel's picture.</summary>
    public const float FactsWidth = 400;

    public static Stepper Stepper(Action? minus, Action? plus) => new(
        Buttons.Square(MinusButton, Art.Icons.Minus, minus, Art.Skins.Leaf),
        Ui.Strong("0", 28).Sized(84),
        Buttons.Square(PlusButton, Art.Icons.Plus, plus, Art.Skins.Leaf));

    public static Widget Show(Stepper stepper, Picture icon, string word) =>
        Ui.Fact(icon, word, Ui.Row(0, stepper.minusButton, stepper.amount, stepper.plusButton));

    /// <summary>A picture at the left and a column of facts at the right.</summary>
    public static Row Beside(Widget picture, params Widget[] facts) => Ui.Row(24, picture, Ui.Column(8, facts).Sized(FactsWidth));

    /// <summary>The selected tile as it looks on the map.</summary>
    public static Sprite TilePicture()
    {
        var picture = new Sprite(null, TileModel.Size.X, TileModel.Size.Y)
        {
            Alternatives = [.. Biome.All.Select(biome => biome.Pictures[0])],
        };
        return picture.WhenShown(() => picture.Picture = MapLogic.instance.SelectedTile?.biome?.Picture);
    }

    /// <summary>In winter, says how long ants that are sent out now have to get home.</summary>
    public static Label FrostWarning()
    {
        var warning = new Label("", 17) { Bold = true, Color = Palette.RedInk };
        return warning.WhenShown(() => warning.Text = GameLogic.instance.turn switch
        {
            < Season.EarlyWinter => "",
            Season.LateWinter => "现在派出的蚂蚁来不及回家，会被冻死！",
            var step => $"蚂蚁必须在 {Season.LateWinter - step} 回合内回家，否则会被冻死。",
        });
    }

    /// <summary>The number of workers for a harvest or a collection, with its estimate.</summary>
    public static (HarvestPopup Popup, Widget View) Workers(Button send, string estimate)
    {
        var stepper = Stepper(null, null);
        var popup = new HarvestPopup { amountofWorkers = stepper, textTurnsUntilDone = Ui.Strong(), sendButton = send };
        stepper.minusButton.Attach(new LongPress(popup.MinusWasPressed, popup.Minus10));
        stepper.plusButton.Attach(new LongPress(popup.PlusWasPressed, popup.Plus10));
        var view = Ui.Column(
            8,
            Show(stepper, Art.Icons.Worker, "工蚁"),
            Ui.Fact(Art.Icons.Turns, estimate, popup.textTurnsUntilDone),
            Ui.Note("按住加号或减号，可以一次增减 10 只。"));
        return (popup, view.Wide().Having(popup));
    }

    /// <summary>The number of soldiers for an attack, with its preview.</summary>
    public static (SoldierSelector Selector, Widget View) Soldiers(Action minus, Action plus, Label? caption = null)
    {
        var selector = new SoldierSelector(Stepper(minus, plus), Ui.Light("", 22, bold: true), Ui.Gauge(FactsWidth - 32, Palette.Leaf));

        // A fight is won exactly when the bar passes this mark.
        var middle = new Widget { Width = 3, Height = 28, Fill = Palette.Parchment };
        var verdict = Ui.Row(caption ?? Ui.Light("胜算:"), selector.wording).Sized(null, 30);
        var odds = Ui.Column(4, verdict, new Widget { Holds = [selector.attack_outcome, middle] });
        var view = Ui.Column(
            8,
            Show(selector.stepper, Art.Icons.Soldier, "兵蚁"),
            Ui.Plaque(odds).Wide(),
            Ui.Column(0, Ui.Note("绿条越过中线就会获胜；优势越大，伤亡越少。"), FrostWarning()));
        return (selector, view.Wide());
    }

    /// <summary>What a tile or an outpost's site is expected to hold.</summary>
    public static (ExploreHandler Handler, Widget View) Expectations(Button? sendWorkers = null, Button? sendSoldiers = null)
    {
        ResourceSlot[] slots = [Slot(), Slot(), Slot(), Slot()];
        var background = new Widget { Holds = [Ui.Row(8, [.. slots.Select(slot => (Widget)slot.Slot)])] };
        var nothing = Ui.Light("看不出这里有什么。");

        // Wherever the handler puts the slots, they stay in the middle of the plaque.
        var centred = new Centring { Holds = [background] };
        var view = Ui.Plaque(new Widget { Holds = [centred, nothing] }).Sized(ExploreHandler.StatSize.X, ExploreHandler.StatSize.Y);
        var handler = new ExploreHandler
        {
            resPanels = slots,
            nothingText = nothing.Hidden(),
            statBackground = background,
            sendWorkers = sendWorkers,
            sendSoldiers = sendSoldiers,
        };
        return (handler, view.Having(handler));

        static ResourceSlot Slot()
        {
            var (icon, word) = (Ui.Icon(null, 48), Ui.Light("", 16));
            var (percent, bar) = (Ui.Light("", 20, bold: true), Ui.Gauge(66, Palette.Amber));
            return new ResourceSlot(Ui.Column(3, icon, word, percent, bar).Sized(70), icon, word, percent, bar);
        }
    }
}
