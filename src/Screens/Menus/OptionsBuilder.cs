/*
 * Builds the settings dialog around one Options object, which owns the sliders, the quality
 * buttons and the loading notice. A volume change goes first to Options and then to the sound
 * board. A status note below the controls answers the two reset buttons and returns to its hint
 * whenever the panel is shown.
 */
namespace Formicary.Screens;

/// <summary>Volumes, quality, and second chances at the tutorial and the consent question. It feeds <see cref="Options"/>.</summary>
internal static class OptionsBuilder
{
    public static Modal Build(SoundBoard sounds)
    {
        var options = new Options
        {
            backgroundSlider = Volume("音乐"),
            interfaceSlider = Volume("音效"),
            q_simpel = Quality("简单", 0),
            q_medium = Quality("中等", 1),
            q_good = Quality("精美", 2),
            loading_Group = Dialog.Over(Ui.Plaque(Ui.Row(Ui.Icon(Art.Icons.Gear).Having(new Spin()), Ui.Light("正在调整画质...", 22))), null),
        };
        // Options takes no value from the event, hence the discarded argument, while the sound
        // board receives the new volume directly.
        options.backgroundSlider.Changed += _ => options.SetVolumeBG();
        options.backgroundSlider.Changed += sounds.SetMusicVolume;
        options.interfaceSlider.Changed += _ => options.SetVolumeInterF();
        options.interfaceSlider.Changed += sounds.SetInterfaceVolume;

        const string Hint = "画面不流畅时，可以调低画质。";
        var status = Ui.Note(Hint);
        var panel = Dialog.Closable(
            "设置",
            Ui.Fact(Art.Icons.Music, "音乐", Ui.Row(options.backgroundSlider, new Widget())),
            Ui.Fact(Art.Icons.Sound, "音效", Ui.Row(options.interfaceSlider, new Widget())),
            Ui.Fact(Art.Icons.Settings, "画质", Ui.Row(6, options.q_simpel, options.q_medium, options.q_good)),
            status,
            Ui.Row(
                Reset("重看教程", Art.Icons.News, () => TutorialControl.instance.ResetTutorial(), "每个教程都会再显示一次。"),
                Reset("重选广告偏好", Art.Icons.Video, () => AdInitializer.instance.ResetAdChoice(), "下次回到主菜单时会再问你一次。")));
        // Added as a child of the panel rather than to its column, so the notice can lie over the
        // settings.
        panel.Add(options.loading_Group);
        return panel.Having(options).WhenShown(() => status.Text = Hint);

        // Joining the two delegates runs the reset first and the message second; if the reset
        // throws, the message does not claim success.
        Button Reset(string caption, Picture icon, Action reset, string result) =>
            Buttons.Plain(caption, reset + (() => status.Text = result), icon);
    }

    /// <summary>
    /// Volumes run from 0 to 1 and start from the sound board's own default, so slider and sound
    /// agree at first.
    /// </summary>
    private static Slider Volume(string name) => Ui.Slider(name, 290, 0, 1, SoundBoard.DefaultVolume);

    /// <summary>The level in use cannot be pressed, but should look chosen and not forbidden.</summary>
    private static Button Quality(string caption, int level)
    {
        var button = Buttons.Plain(caption, () => Options.instance.SetQuality(level)).Sized(100);
        button.DisabledSkin = Art.Skins.Leaf;
        var tick = button.Add(Ui.Icon(Art.Icons.Check, 30).At(Anchors.TopRight, 24, 8));
        // Compares the level in use with this button's level on every frame, so the tick follows a
        // change made anywhere. When the level is 1, only the middle button shows it.
        return button.Having(new EveryFrame(() => tick.Active = Options.instance.LevelInUse == level));
    }
}
