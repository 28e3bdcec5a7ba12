/*
 * Keeps, for each format, which cards the server allows and from what time, and answers whether a
 * card is legal now. Request empties the legal flags and asks the server; the answer comes later
 * to handle, which lets each Format read its own position in every card's arrays, then sets
 * Initialized and raises Version. OnStart must run before Request, because it finds the session
 * that Request writes to.
 */
namespace jux.code.jux.gameModules;

/// <summary>Knows in which formats each card is legal, and from when.</summary>
public sealed class FormatLegalityProvider : Behaviour, IAsyncData, IVersionedModel
{
    // From when each card is legal in each format; a card without an entry is legal at once.
    private readonly Dictionary<ArchetypeID, KeshTime> isModifiedTimeLegal = [];
    private readonly Dictionary<ArchetypeID, KeshTime> isExpandedTimeLegal = [];
    private readonly Dictionary<ArchetypeID, KeshTime> isLegacyTimeLegal = [];

    private readonly Format modified;
    private readonly Format expanded;
    private readonly Format legacy;
    private SessionProvider session = null!;

    /// <summary>
    /// The numbers are each format's index in a card's FormatLegality and FormatLegalityTime
    /// arrays, so they must follow the server's order. A field initializer could not pass the other
    /// fields in.
    /// </summary>
    public FormatLegalityProvider() =>
        (modified, expanded, legacy) = (new(0, isModifiedTimeLegal), new(1, isExpandedTimeLegal), new(2, isLegacyTimeLegal));

    public ulong Version { get; set; }
    public bool Initialized { get; set; }

    private Format[] formats => [modified, expanded, legacy];

    public void Request()
    {
        foreach (var format in formats)
            format.Legal.Clear();
        Initialized = false;
        session.WriteSimpleMessage(CardWire.GetFormatLegalityForArchetypes);
    }

    public bool IsModifiedLegal(ArchetypeID archID) => isLegal(modified, archID);

    public bool IsExpandedLegal(ArchetypeID archID) => isLegal(expanded, archID);

    public bool IsLegacyLegal(ArchetypeID archID) => isLegal(legacy, archID);

    public void MarkDirty() => Version++;

    protected override void OnStart()
    {
        session = Finder.FindOrThrow<SessionProvider>();
        session.AddListener<FormatLegalityForArchetypes>(handle);
    }

    /// <summary>
    /// A card without a flag is not legal, so every card is refused from Request until the answer
    /// is read.
    /// </summary>
    private bool isLegal(Format format, ArchetypeID archID) =>
        format.Legal.GetValueOrDefault(archID) && isTimeLegal(format.LegalFrom, archID);

    private bool isTimeLegal(Dictionary<ArchetypeID, KeshTime> lookup, ArchetypeID archID) =>
        !lookup.TryGetValue(archID, out var from) || now >= from;

    /// <summary>
    /// Falls back to the game's own clock while the session is not ready.
    /// </summary>
    private KeshTime now => session.Initialized ? session.Session.ServerTimeNow() : new(GameClock.GameTimeNowAsLong);

    private void handle(FormatLegalityForArchetypes message)
    {
        foreach (var format in formats)
        {
            foreach (var card in message.FormatSetList)
                format.Read(card);
        }

        Initialized = true;
        MarkDirty();
    }

    /// <summary>One format's column of the server's table.</summary>
    private sealed class Format(int position, Dictionary<ArchetypeID, KeshTime> legalFrom)
    {
        public Dictionary<ArchetypeID, bool> Legal { get; } = [];
        public Dictionary<ArchetypeID, KeshTime> LegalFrom => legalFrom;

        public void Read(ArchFormatLegality card)
        {
            // An array too short for this format means not legal: two flags leave position 2
            // false. A missing or negative time stores no entry, which isTimeLegal reads as legal
            // at once.
            var legal = Legal[card.ArchID] = card.FormatLegality.ElementAtOrDefault(position);
            if (legal && position < card.FormatLegalityTime.Length && card.FormatLegalityTime[position] is >= 0 and var from)
                LegalFrom[card.ArchID] = KeshTime.FromMilliseconds(from);
        }
    }
}
