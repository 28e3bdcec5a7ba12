/*
 * Trades single cards with the server as a command that runs over several frames. A subclass
 * constructor builds the outgoing message from price tiers or plain counts and hands it to the
 * base class with the code to report on disconnection. The base class's execute sends that message
 * and yields until one of three listeners clears the waiting flag and records the outcome. Callers
 * read Status, Success and Error after the command has ended. The subclasses differ in their
 * message types, their error codes and the price details they send.
 */
using fhw.core.commerce.messages.outgoing;
using fhw.core.errorInfo;

namespace jux.shop;

/// <summary>
/// Sends a purchase or a sale of single cards and waits for the first answer of its kind, or the end of the connection. Answers carry no
/// reference to their request, so whichever arrives first ends it.
/// </summary>
public abstract class ArchetypeTransaction<TSuccess, TFailure>(object message, int disconnectedCode) : Command, IFailable
    where TSuccess : FHWEvent
    where TFailure : CommerceFailure
{
    private SessionProvider? session;
    private bool waiting;
    /// <summary>
    /// Starts at the same value that a success sets, so Status and Success tell the outcome only
    /// once the command has ended.
    /// </summary>
    private ErrorInfo status = ErrorInfo.NONE;

    public LocalizedString? Error { get; private set; }

    public bool Success => Status.Succeeded;

    public ErrorInfo Status => status;

    protected abstract int codeOf(TFailure failure);

    protected override IEnumerator execute()
    {
        session = SessionProvider.Find();
        // The listeners are added and the flag is raised before the write, so an answer handled
        // during the write is neither missed nor overwritten by a late waiting = true.
        session.AddListener<TSuccess>(onSuccess);
        session.AddListener<TFailure>(onFailure);
        session.AddListener<SessionProvider.Disconnected>(onDisconnect);
        waiting = true;
        session.Write(message);
        while (waiting)
            yield return null;
        session.RemoveListener<TSuccess>(onSuccess);
        session.RemoveListener<TFailure>(onFailure);
        session.RemoveListener<SessionProvider.Disconnected>(onDisconnect);
    }

    /// <summary>The counts of several tiers of one card are summed.</summary>
    protected static Dictionary<ArchetypeID, uint> countsOf(IEnumerable<PriceInfo> tiers)
    {
        // Two tiers of one card, 2 copies and then 3, give a single entry of 5, because a missing
        // key counts as 0.
        var counts = new Dictionary<ArchetypeID, uint>();
        foreach (var tier in tiers)
            counts[tier.ArchetypeID] = counts.GetValueOrDefault(tier.ArchetypeID) + tier.Quantity;
        return counts;
    }

    private void onSuccess(TSuccess _) => (waiting, status) = (false, ErrorInfo.NONE);

    private void onFailure(TFailure failure)
    {
        (waiting, status) = (false, new ErrorInfo(codeOf(failure)));
        // A failure without text leaves Error null, so Status is what tells that the transaction
        // failed.
        Error = failure.Error is { } text ? new LocalizedString(text.ID) : null;
    }

    private void onDisconnect() => (waiting, status, Error) = (false, new ErrorInfo(disconnectedCode), null);
}

/// <summary>Buys single cards; the purchase carries one cost for each card.</summary>
public sealed class PurchaseArchetypesTransaction : ArchetypeTransaction<ArchetypesPurchased, ArchetypesPurchaseFailure>
{
    /// <summary>
    /// The tiers are copied to a list because build goes through them twice, once for the costs and
    /// once for the counts.
    /// </summary>
    public PurchaseArchetypesTransaction(IEnumerable<PriceInfo> tiers, string currencyName)
        : base(build(tiers.ToList(), currencyName), CommerceErrorCodes.ARCHETYPE_PURCHASE_FAILED_DISCONNECTED) { }

    public PurchaseArchetypesTransaction(PriceInfo tier, string currencyName)
        : this([tier], currencyName) { }

    /// <summary>
    /// Sends counts and currency without costs, unlike the constructors that take tiers.
    /// </summary>
    public PurchaseArchetypesTransaction(IReadOnlyDictionary<ArchetypeID, uint> counts, string currencyName)
        : base(new PurchaseArchetypes(new(counts), currencyName), CommerceErrorCodes.ARCHETYPE_PURCHASE_FAILED_DISCONNECTED) { }

    public PurchaseArchetypesTransaction(ArchetypeID id, uint count, string currencyName)
        : this(new Dictionary<ArchetypeID, uint> { [id] = count }, currencyName) { }

    protected override int codeOf(ArchetypesPurchaseFailure failure) => CommerceErrorCodes.GetArchetypePurchaseFailed(failure);

    /// <summary>A card priced in several tiers is sent at the cost of its last tier.</summary>
    private static PurchaseArchetypes build(List<PriceInfo> tiers, string currencyName)
    {
        // With 2 copies at 50 followed by 3 at 80, the message holds a count of 5 and a cost of
        // 80.
        var costs = new Dictionary<ArchetypeID, int>();
        foreach (var tier in tiers)
            costs[tier.ArchetypeID] = tier.Cost;
        return new PurchaseArchetypes(countsOf(tiers), currencyName, costs);
    }
}

/// <summary>Sells single cards; the sale carries every tier that the player was shown.</summary>
public sealed class SellArchetypesTransaction : ArchetypeTransaction<ArchetypesSold, ArchetypesSellFailure>
{
    public SellArchetypesTransaction(IEnumerable<PriceInfo> tiers, string currencyName)
        : base(build(tiers.ToList(), currencyName), CommerceErrorCodes.ARCHETYPE_SELL_FAILED_DISCONNECTED) { }

    public SellArchetypesTransaction(PriceInfo tier, string currencyName)
        : this([tier], currencyName) { }

    public SellArchetypesTransaction(IReadOnlyDictionary<ArchetypeID, uint> counts, string currencyName)
        : base(new SellArchetypes(new(counts), currencyName), CommerceErrorCodes.ARCHETYPE_SELL_FAILED_DISCONNECTED) { }

    public SellArchetypesTransaction(ArchetypeID id, uint count, string currencyName)
        : this(new Dictionary<ArchetypeID, uint> { [id] = count }, currencyName) { }

    protected override int codeOf(ArchetypesSellFailure failure) => CommerceErrorCodes.GetArchetypeSellFailed(failure);

    /// <summary>
    /// Counts are summed by card while the tiers stay separate. A quantity above int.MaxValue makes
    /// ToSerializable throw, so the constructor fails before anything is sent.
    /// </summary>
    private static SellArchetypes build(List<PriceInfo> tiers, string currencyName) =>
        new(countsOf(tiers), currencyName, [.. tiers.Select(tier => tier.ToSerializable())]);
}
