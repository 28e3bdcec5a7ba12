namespace jux.account;

/// <summary>The titles of the two documents that a player agrees to, wherever they are shown or linked.</summary>
public static class AgreementTexts
{
    public const string HouseRules = "agreement.title";
    public const string Privacy = "privacy.title";
}
