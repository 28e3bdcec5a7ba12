namespace Quib.Contract;

/// <summary>The requests of the tutorial.</summary>
public static class TutorialWire
{
    public const string GetTutorialMatchStatus = "GetTutorialMatchStatus";

    /// <summary>The account setting that holds a player's place in the tutorial.</summary>
    public const int FunnelSetting = 95;

    public const int OutOfFunnel = 7;

    /// <summary>The account setting that lets the one-time tutorial dialogs show; 1 is on.</summary>
    public const int PresentationsSetting = 0;

    public const int On = 1;
}
