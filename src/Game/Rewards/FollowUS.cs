namespace Formicary.Game.Rewards;

/// <summary>Serves the button that opens the makers' page.</summary>
public sealed class FollowUS : Component
{
    /// <summary>Holds <see cref="pageAddress"/> and says what to do with it.</summary>
    public required SceneObject pageNote { get; init; }
    public required Label pageAddress { get; init; }

    /// <summary>
    /// The game cannot tell whether a browser came up: a desktop may hand the link on and report success with no browser
    /// to open it. So every press also shows the address, for the player to type.
    /// </summary>
    public void FollowTwitter()
    {
        Stage.Current.Host.OpenLink(Contact.SocialPage);
        pageAddress.Text = Contact.SocialPage;
        pageNote.Show();
    }
}
