namespace jux.playmat;

/// <summary>
/// Lays a prize pile's cards and empty places out in the prize present area from the prize the player has paged to.
/// A pile that fits in one row is always centred; a longer one is shifted so that the chosen prize comes first.
/// </summary>
public sealed class PrizePileLayoutCommand : Command
{
    /// <summary>The places of one row, laid out without shifting.</summary>
    public const int StandardSlotCount = 6;

    /// <summary>The grid slot of the first place of a pile that fits in one row.</summary>
    public const int CentredOffset = 3;

    private readonly EntityComponent prizePile;
    private readonly int currentPrizeIndex;
    private readonly SlottedGridLayout? presentArea;
    private readonly int[] emptySlots;
    private readonly int slotCount;

    public PrizePileLayoutCommand(EntityComponent PrizePile, int currentPrizeIndex)
        : this(PrizePile, currentPrizeIndex, PlaymatProvider.Find().prizePilePresentArea.GetComponent<SlottedGridLayout>()) { }

    public PrizePileLayoutCommand(EntityComponent PrizePile, int currentPrizeIndex, SlottedGridLayout? presentArea)
    {
        prizePile = PrizePile;
        this.currentPrizeIndex = currentPrizeIndex;
        this.presentArea = presentArea;
        emptySlots = PrizePile.Composition?.TryGetOne<SlotsData>()?.EmptySlots ?? [];
        slotCount = PrizePile.Children.Count + emptySlots.Length;
    }

    public int Offset => slotCount > StandardSlotCount ? -currentPrizeIndex : CentredOffset;

    protected override IEnumerator execute()
    {
        presentArea?.SetContents([.. prizePile.Children], emptySlots, Offset);
        yield break;
    }
}
