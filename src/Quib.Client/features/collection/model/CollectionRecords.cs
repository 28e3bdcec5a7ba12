/*
 * Describes a single copy as the server reports it; CollectionModel folds such records into counts
 * per archetype.
 */
namespace fhw.core.keshServer.messages;

/// <summary>One owned copy of a card or another item.</summary>
public sealed class Item
{
    [JsonName]
    public ItemID ItemID;

    [JsonName]
    public AccountID OwnerID;

    [JsonName]
    public ArchetypeID ArchetypeID;

    /// <summary>
    /// Null while nothing holds the copy. On removal, CollectionModel takes a locked copy from the
    /// nontradable count, whatever IsTradable says.
    /// </summary>
    [JsonName]
    public Guid? LockID;

    [JsonName]
    public long Created;

    [JsonName]
    public bool IsTradable;

    [JsonName]
    public string Name;

    [JsonName]
    public Guid? InvoiceID;

    [JsonName]
    public ReadOnlyAttributes Attributes;

    public override string ToString() =>
        $"[Item {ItemID} owner={OwnerID} archetype={ArchetypeID} lock={LockID} created={Created} tradable={IsTradable} "
        + $"name={Name} invoice={InvoiceID} attributes={JSON.ToJSON(Attributes)}]";
}
