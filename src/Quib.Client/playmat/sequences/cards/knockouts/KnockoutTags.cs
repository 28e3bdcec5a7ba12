namespace jux.playmat;

/// <summary>The tags by which the flights of knockouts, retreats and devolutions choose their paths.</summary>
public static class KnockoutTags
{
    /// <summary>A prefix, then a location name.</summary>
    public const string TwoPartTagFormat = "{0}{1}";

    public const string ActiveKnockoutTag = "ActiveKnockout";
    public const string KnockedOutTag = "KnockedOut";
    public const string FromBenchTag = "FromBench";
    public const string BenchKnockoutTag = "BenchKnockout";
    public const string FinalFromBenchTag = "FinalFromBench";
    public const string FinalFromActiveTag = "FinalFromActive";
    public const string ReturnToBoardTag = "ReturnToBoard";
}
