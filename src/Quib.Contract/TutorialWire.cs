namespace Quib.Contract;

/// <summary>The requests of the tutorial.</summary>
public static class TutorialWire
{
    public const string GetTutorialMatchStatus = "GetTutorialMatchStatus";

    /// <summary>The account setting that holds a player's place in the tutorial.</summary>
    public const int FunnelSetting = 95;

    public const int OutOfFunnel = 7;
}
