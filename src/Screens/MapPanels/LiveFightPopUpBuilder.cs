/*
 * Assembles the live fight screen: a portrait with its count on each side, the swords and words
 * between them, and the bar, tallies and buttons beneath. Build creates the widgets once and
 * shares them between two attached components: LiveFightPopUp gets the sliders, counts and
 * buttons, and FightMotion gets that popup plus the portraits, banner and particle layers it
 * animates. Escape reads the popup's flags to choose what the key does.
 */
namespace Formicary.Screens;

/// <summary>
/// Two portraits, the tug of war between them, and the live counts. It feeds <see cref="LiveFightPopUp"/>; <see cref="FightMotion"/> moves
/// them.
/// </summary>
internal static class LiveFightPopUpBuilder
{
    private const string OurPortrait = "Our portrait";
    private const string TheirPortrait = "Their portrait";
    private const string ResultBanner = "Fight result";

    /// <summary>
    /// Matches the portrait row above the bar: 250 + 140 + 250 with no spacing makes 640.
    /// </summary>
    private const float BarWidth = 640;

    public static Modal Build(SoundBoard sounds)
    {
        // One sprite serves as the slider's handle and the popup's handleImage, so a change
        // through the latter shows on the bar.
        var handle = Ui.Icon(Art.Icons.Swords, 56);
        var (lost, gained) = (Ui.Light("", 20), Ui.Light("", 20));
        var (lostGroup, gainedGroup) = (Ui.Row(6, Ui.Icon(Art.Icons.Dead), lost), Ui.Row(6, Ui.Icon(Art.Icons.Trophy), gained));
        var (ours, swords) = (Ui.Icon(Art.Creatures.Soldier, 200).Named(OurPortrait), Ui.Icon(Art.Map.FightSign, 140));
        // The button lambdas go through the static instance because the local can't be named
        // inside its own initializer.
        var fight = new LiveFightPopUp
        {
            cancelButton = Buttons.Plain("返回", () => LiveFightPopUp.instance.Back(), Art.Icons.Return).Sized(200, 60),
            startFightButton = Buttons.Main("开战", () => LiveFightPopUp.instance.StartFight(), Art.Icons.Swords).Sized(200),
            fleeButton = Buttons.Danger("逃跑", () => LiveFightPopUp.instance.Flee(), Art.Icons.Scare).Sized(200, 60),
            playerSlider = new Slider { Filling = Ui.Filling(Palette.Leaf), Handle = handle }.Sized(BarWidth, 30),
            enemySlider = new Slider { Reversed = true, Track = Ui.Track(), Filling = Ui.Filling(Palette.Danger) }.Sized(BarWidth, 30),
            auxPlayerL = Flank(),
            auxPlayerU = Flank(),
            handleImage = handle,
            sliderText = Ui.Light("", 26, bold: true),
            soldiersLostGroup = lostGroup,
            soldiersLostText = lost,
            foodGainedGroup = gainedGroup,
            foodGainedDescribtion = gained,
            soldiersFighting = Ui.Strong("", 30),
            enemyFighting = Ui.Strong("", 30),
            enemyImage = Ui.Icon(null, 200).Named(TheirPortrait),
            fightIcon = Ui.Icon(null, 40),
            fightSwords = swords,
            drums = sounds.Drums,
            drumFader = sounds.Fader,
        };
        var enemyName = Ui.Text();
        var vs = new Label("VS", 48) { Bold = true, Color = Palette.Amber, Outline = Palette.Ink };
        // Stays hidden until FightMotion shows it at the end of the fight, in place of the VS.
        var banner = new Label("", 64) { Bold = true, Outline = Palette.Ink, Active = false, Name = ResultBanner };

        // As wide as the swords, so that neither the banner landing nor the sparks move the portraits.
        var (behind, before) = (new Widget(), new Widget());
        var between = new Widget { Width = 140, Holds = [behind, vs, swords, banner, before] };
        // The two sliders share one holder: the enemy's lies beneath with the only track, and the
        // player's, which follows it, has no track that could cover it.
        var dialog = Dialog.Asking(
            "战斗",
            () => Escape(fight),
            Ui.Row(
                0,
                Side(ours, Ui.Icon(Art.Icons.Soldier, 40), Ui.Text("兵蚁"), fight.soldiersFighting),
                between,
                Side(fight.enemyImage, fight.fightIcon, enemyName, fight.enemyFighting)),
            Ui.Column(5, fight.auxPlayerU, new Widget { Holds = [fight.enemySlider, fight.playerSlider] }, fight.auxPlayerL),
            Ui.Plaque(Ui.Column(0, fight.sliderText, Ui.Row(28, lostGroup, gainedGroup))).Sized(BarWidth, 92),
            Ui.Row(fight.cancelButton, fight.startFightButton, fight.fleeButton).Sized(null, 60));
        // FightMotion stores the counts' colour and size as their resting look and adds its
        // particles to the two layers, so it is made after they are set up.
        var motion = new FightMotion(fight, ours, behind, before, banner, vs, sounds.AntsDied);
        return dialog.Having(fight).Having(motion).WhenShown(() => enemyName.Text = fight.Opponent switch
        {
            Opponent.Colony => "兵蚁 / 工蚁",
            Opponent.Party => "工蚁",
            _ => "昆虫",
        });
    }

    /// <summary>Esc does what the button on show does, and nothing while the two sides are closing in.</summary>
    private static void Escape(LiveFightPopUp fight)
    {
        if (fight.running)
        {
            fight.Flee();
        }
        else if (!fight.prerunning)
        {
            fight.Back();
        }
    }

    /// <summary>
    /// At 640 - 80 = 560 wide, the line shows its Danger track wherever the Leaf filling doesn't
    /// reach.
    /// </summary>
    private static Slider Flank() => new Slider { Track = Line(Palette.Danger), Filling = Line(Palette.Leaf) }.Sized(BarWidth - 80, 5);

    private static Widget Line(Color color) => new() { Fill = color, Stretch = Stretch.Both };

    /// <summary>
    /// The fixed width keeps the row still while names and counts change length.
    /// </summary>
    private static Column Side(Sprite portrait, Sprite icon, Label name, Label count) =>
        Ui.Column(4, portrait, Ui.Row(6, icon, name, count)).Sized(250);
}
