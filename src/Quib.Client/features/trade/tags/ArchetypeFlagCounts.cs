/*
 * Holds one card's tag counts as read from JSON, which ArchetypeFlagsData also edits in place as
 * single counts change.
 */
namespace jux.trade;

/// <summary>A player's tags on one card.</summary>
public sealed class ArchetypeFlagCounts
{
    [JsonName]
    public Guid ArchetypeID;

    [JsonName]
    public int Wanted;

    [JsonName]
    public int ForTrade;

    [JsonName]
    public int Review;

    /// <summary>The kinds of tag.</summary>
    public enum Flag
    {
        ForTrade,
        Review,
        Wanted,
        NONE,
    }

    /// <summary>
    /// NONE, like a value outside the enum, gives 0 instead of throwing.
    /// </summary>
    public int IntForFlag(Flag flag) =>
        flag switch
        {
            Flag.ForTrade => ForTrade,
            Flag.Review => Review,
            Flag.Wanted => Wanted,
            _ => 0,
        };
}
