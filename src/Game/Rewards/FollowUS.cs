namespace Formicary.Game.Rewards;

/// <summary>Serves the button that opens the makers' page.</summary>
public sealed class FollowUS : Component
{
    public void FollowTwitter() => Stage.Current.Host.OpenLink(Contact.SocialPage);
}
