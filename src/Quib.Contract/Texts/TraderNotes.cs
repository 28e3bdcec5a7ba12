namespace Quib.Contract;

/// <summary>
/// The notes that the computer's traders write on their lots. The server stores and sends a note in English, as it keeps a player's
/// own words; the client shows a note of this list in the reader's language, under its key.
/// </summary>
public static class TraderNotes
{
    public const string FairSwaps = "Fair swaps only, thanks!";
    public const string FinishingASet = "Finishing a set, can you help?";
    public const string QuickTrade = "Quick trade, no haggling.";

    /// <summary>
    /// The note of the friend's first private lot as an earlier server wrote it. No trader writes it now, as that lot asks for the card
    /// rather than brings it; lots that still carry it are read in the reader's language, and an expired one goes up again as it was.
    /// </summary>
    public const string SawYouWereAfterIt = "Saw you were after this one!";

    public const string TakeItOrLeaveIt = "Take it or leave it.";

    public const string KeyPrefix = "trade.note.";

    /// <summary>The key of each note, by the note as the server writes it.</summary>
    public static readonly IReadOnlyDictionary<string, string> ByNote = new Dictionary<string, string>
    {
        [FairSwaps] = KeyPrefix + "fairswaps",
        [FinishingASet] = KeyPrefix + "finishingaset",
        [QuickTrade] = KeyPrefix + "quicktrade",
        [SawYouWereAfterIt] = KeyPrefix + "sawyouwereafterit",
        [TakeItOrLeaveIt] = KeyPrefix + "takeitorleaveit",
    };
}
