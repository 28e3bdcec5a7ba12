/*
 * Turns a list of items into transforms by handing the same items to two inner piles, one vertical
 * and one diagonal, and copying out the result of the pile that the current mode names.
 * `SetProperties` stores the mode, gaps and sizes and marks the layout dirty; `recalculate` then
 * passes them to the piles. Rotation is applied afterwards, to the diagonal result only, so the
 * piles know nothing of it.
 */
namespace jux.playmat;

/// <summary>Lays attached cards out in a pile, straight up or fanned diagonally, with chosen items turned sideways.</summary>
public sealed class AttachmentLayout : OnDemandLayout
{
    private static readonly Quaternion sideways = Quaternion.Euler(0f, 0f, -90f);
    private static readonly Align3 alignment = new(Align.Positive, Align.Negative, Align.Negative);

    private readonly PileLayout vertical = new();
    private readonly PileLayout diagonal = new();
    private Mode currentMode = Mode.Vertical;
    private float verticalMaxGap = 0.01f;
    private Vector3 horizontalMaxGap = new(0.01f, 0.01f, 0.01f);
    private float verticalMaxSize = 1f;
    private float horizontalMaxSize = 1f;

    /// <summary>How attached cards are arranged.</summary>
    public enum Mode
    {
        Vertical = 0,
        Diagonal = 1,
        Hide = 2,
    }

    /// <summary>The items that the diagonal arrangement turns sideways.</summary>
    public VersionedList<int> RotatedSlots { get; } = [];

    /// <summary>
    /// `RotatedSlots` is changed directly by callers, without `markDirty`, so its version is added
    /// here to make such a change visible in this one.
    /// </summary>
    public override ulong Version => base.Version + RotatedSlots.Version + vertical.Version + diagonal.Version;

    public Vector3 MaxSize => new(horizontalMaxSize, verticalMaxSize, 0.1f);

    public void SetProperties(Mode mode, float verticalGap, Vector3 horizontalGap, float verticalSize, float horizontalSize)
    {
        // Setting the same values again returns before `markDirty`, so repeated calls do not
        // invalidate the layout.
        if (
            (mode, verticalGap, horizontalGap, verticalSize, horizontalSize)
            == (currentMode, verticalMaxGap, horizontalMaxGap, verticalMaxSize, horizontalMaxSize)
        )
            return;

        (currentMode, verticalMaxGap, horizontalMaxGap, verticalMaxSize, horizontalMaxSize) = (
            mode,
            verticalGap,
            horizontalGap,
            verticalSize,
            horizontalSize
        );
        markDirty();
    }

    public override Bounds GetEncapsulatingBounds() =>
        throw new NotSupportedException("An attachment layout is read for its transforms only.");

    protected override void recalculate()
    {
        foreach (var pile in new[] { vertical, diagonal })
        {
            pile.Alignment = alignment;
            pile.MaxSize = MaxSize;
            pile.SetItems(items);
        }
        diagonal.LayoutDirection = new(Direction.Negative, Direction.Positive, Direction.Positive);
        vertical.LayoutDirection = new(Direction.Fixed, Direction.Positive, Direction.Positive);
        vertical.MaxGap = new(0f, verticalMaxGap, 0.02f);
        diagonal.MaxGap = horizontalMaxGap;

        // `Hide` has no case below, so this clearing leaves it with no transforms at all, however
        // many items there are.
        transforms.Clear();
        switch (currentMode)
        {
            case Mode.Vertical:
                transforms.AddRange(vertical.Transforms);
                break;
            case Mode.Diagonal:
                var laid = diagonal.Transforms;
                for (var index = 0; index < laid.Count; index++)
                {
                    var slot = laid[index];
                    // Slots are indexes into `items`; one past the end matches nothing. A turned
                    // item keeps its Y and Z, while its X is scaled by half its own height: X 0.4
                    // with height 1.5 becomes 0.4 * 1.5 * 0.5 = 0.3.
                    if (RotatedSlots.Contains(index))
                        slot = slot with
                        {
                            Rotation = slot.Rotation * sideways,
                            Position = slot.Position with { X = slot.Position.X * items[index].Size.Y * 0.5f },
                        };
                    transforms.Add(slot);
                }
                break;
        }
    }
}
