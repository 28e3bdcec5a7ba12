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

    /// <summary>The platform codes by which a notice names the clients that it is meant for.</summary>
    public const int LinuxPlatform = 13;
    public const int WindowsPlatform = 2;
    public const int MacPlatform = 1;
    public const int AndroidPlatform = 11;
    public const int IosPlatform = 8;
    public const int ConsolePlatform = 25;
}
