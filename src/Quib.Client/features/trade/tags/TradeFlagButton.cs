using Flag = jux.trade.ArchetypeFlagCounts.Flag;

namespace jux.trade;

/// <summary>
/// One tag checkbox of the card zoom: for trade, wanted or for review. It shows the zoomed card's tag as the store holds it when a
/// card is chosen, and a press tags or untags the card on the server as the box now reads.
/// </summary>
public sealed class TradeFlagButton : VersionedSubscriber<CardZoomSelectionData>
{
    [Authored]
    public Flag flag = Flag.NONE;

    [Authored]
    public CheckBox checkbox = null!;

    private ArchetypeComponent? zoomed => Model?.selectedCard;

    public void OnClick(bool isChecked)
    {
        // A box without a kind of tag has nothing to set.
        if (flag == Flag.NONE || zoomed is not { } card)
            return;
        TagItemButtonControl.ApplyTag(flag, card, isChecked, allowHintPopups: true);
    }

    protected override void start() => checkbox.ChangedByClick.AddListener(OnClick);

    protected override void onDestroy() => checkbox.ChangedByClick.RemoveListener(OnClick);

    // The tag store's own changes do not redraw the box: the press already shows what was asked.
    protected override void dirtyUpdate()
    {
        var id = zoomed is { } card ? (Guid)(flag == Flag.Wanted ? TradeTagUtil.GetFirstArchetypeID(card) : card.ArchetypeID) : Guid.Empty;
        checkbox.IsChecked =
            ArchetypeFlagsData.Instance.AllArchetypeFlags.ContainsKey(id) && ArchetypeFlagsData.Instance.CountOf(id, flag) > 0;
    }
}
