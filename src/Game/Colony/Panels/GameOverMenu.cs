namespace Formicary.Game.Colony;

/// <summary>
/// The buttons of the game-over screen, which offer one revive a game. Its screen is built by <c>GameOverMenuBuilder</c>.
/// </summary>
public sealed class GameOverMenu : Controller<GameOverMenu>
{
    public required SceneObject reviveButton { get; init; }
    public required SceneObject reviveMenu { get; init; }
    public required Label coins { get; init; }
    public required Label errorText { get; init; }
    public required SceneObject backToMenuButton { get; init; }

    public void OpenReviveMenu()
    {
        reviveMenu.Show();
        errorText.Hide();
        backToMenuButton.Hide();
        reviveButton.Hide();
    }

    public void CloseReviveMenu()
    {
        reviveMenu.Hide();
        reviveButton.Active = Preferences.Current.GetInt(PreferenceKeys.Revived) != 1;
        coins.Text = CoinManager.instance.Coins.Text();
        backToMenuButton.Show();
    }

    protected override void OnShown() => CloseReviveMenu();
}
