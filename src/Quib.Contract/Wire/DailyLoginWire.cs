namespace Quib.Contract;

/// <summary>The daily login prizes that the server sends unasked at sign-in.</summary>
public static class DailyLoginWire
{
    public const string Message = "DailyLogin";

    /// <summary>Reward texts by which the prizes of the schedule are told apart.</summary>
    public const string ProductType = EndOfGameWire.ArchetypeType;
    public const string BoosterType = "Booster";
    public const string BoosterName = EndOfGameWire.BoosterName;
    public const string BoosterPackName = "BoosterPack";
    public const string TokensType = EndOfGameWire.TokensType;
    public const string TicketsType = EndOfGameWire.TicketType;
}
