/*
 * Names the requests that set or read an account's card flags, and the parameters they carry;
 * sender and receiver must use the same spelling.
 */
namespace Quib.Contract;

/// <summary>The requests that mark cards as wanted, for trade or for review.</summary>
public static class ArchetypeFlagWire
{
    public const string SetArchetypeWantedCount = "SetArchetypeWantedCount";
    public const string SetArchetypeForTradeCount = "SetArchetypeForTradeCount";
    public const string SetArchetypeReview = "SetArchetypeReview";
    public const string GetArchetypeFlagsForAccount = "GetArchetypeFlagsForAccount";

    /// <summary>
    /// Parameter names are matched as text, so "forTrade" and "ForTrade" would be different keys
    /// under ordinary string comparison.
    /// </summary>
    public static class Keys
    {
        public const string ArchetypeID = "archetypeID";
        public const string AccountID = "accountID";
        public const string Wanted = "wanted";
        public const string ForTrade = "forTrade";
        public const string Review = "review";
    }
}
