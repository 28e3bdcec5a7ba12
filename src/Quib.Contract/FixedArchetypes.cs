namespace Quib.Contract;

/// <summary>
/// The archetypes that the client makes itself for rewards without a product, and the words in a reward's name that choose them.
/// </summary>
public static class FixedArchetypes
{
    public const string TokensId = "c0100000-0000-4000-8000-000000000011";
    public const string TicketsId = "c0100000-0000-4000-8000-000000000012";
    public const string RewardId = "c0100000-0000-4000-8000-000000000013";
    public const string TokensWord = "Token";
    public const string TicketsWord = "Ticket";
    public const string RewardWord = "Reward";

    /// <summary>A reward type holding this is a mystery box, drawn as a closed box.</summary>
    public const string MysteryBoxWord = "MysteryBox";
}
