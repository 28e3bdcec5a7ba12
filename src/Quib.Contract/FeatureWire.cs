namespace Quib.Contract;

/// <summary>The features that the server can open and close.</summary>
public static class FeatureWire
{
    public const string GetFeatureStatuses_v2 = "GetFeatureStatuses_v2";
    public const string Leaderboards = "leaderboards";
    public const string Chat = "chat";
    public const string CodeRedemption = "coderedemption";
    public const string Exchange = "exchange";
    public const string Tournaments = "tournaments";
    public const string Shop = "shop";

    /// <summary>The treatment that takes the entry for codes off the menu.</summary>
    public const string HiddenTreatment = "hidden";

    /// <summary>The platform code of a notice for the Linux client.</summary>
    public const int LinuxPlatform = 13;
}
