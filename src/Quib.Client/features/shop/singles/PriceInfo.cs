namespace jux.shop;

/// <summary>One tier of a price: so many copies of one card, each at this cost.</summary>
public readonly record struct PriceInfo(ArchetypeID ArchetypeID, uint Quantity, int Cost)
{
    /// <exception cref="OverflowException">The quantity does not fit the wire's signed number.</exception>
    public SerializablePriceInfo ToSerializable() =>
        new()
        {
            ArchetypeID = ArchetypeID,
            Quantity = checked((int)Quantity),
            Cost = Cost,
        };
}
