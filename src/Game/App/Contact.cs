namespace Formicary.Game.App;

/// <summary>Where players can reach the makers.</summary>
public static class Contact
{
    public const string SupportAddress = "support@example.org";
    public const string SocialPage = "https://example.org/formicary";
}
