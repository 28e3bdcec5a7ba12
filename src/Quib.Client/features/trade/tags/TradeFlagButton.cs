using Flag = jux.trade.ArchetypeFlagCounts.Flag;

namespace jux.trade;

/// <summary>
/// One tag checkbox of the card zoom: for trade, wanted or for review. It shows the zoomed card's tag as the store holds it when a
/// card is chosen, and a press tags or untags the card on the server as the box now reads. The first tag of each kind in a visit
/// explains itself in a hint, until the player asks never to see it again.
/// </summary>
public sealed class TradeFlagButton : VersionedSubscriber<CardZoomSelectionData>
{
    [Authored]
    public Flag flag = Flag.NONE;

    [Authored]
    public CheckBox checkbox = null!;

    /// <summary>The hint's title and text, as text keys.</summary>
    [Authored]
    public string titleKey = "";

    [Authored]
    public string messageKey = "";

    // Holds, for the visit, whether each kind's hint was shown; none on a screen that keeps no such state.
    private DeckManagerStateModel? tradeSettingsModel;
    private BoolPrefDefinition? preference;

    // Set by a tag just asked for, so that only a tag (never an untag) offers the hint.
    private bool activeStateChanged;

    private Action<ArchetypeComponent, bool>? updateTagState;
    private Func<bool>? getTag;
    private Action<bool>? setTag;

    private ArchetypeComponent? zoomed => Model?.selectedCard;

    public void OnClick(bool isChecked)
    {
        if (zoomed is { } card)
            updateTagState?.Invoke(card, isChecked);
    }

    protected override void start()
    {
        checkbox.ChangedByClick.AddListener(OnClick);
        tradeSettingsModel = DeckManagerStateModel.Current;
        (preference, updateTagState, getTag, setTag) = flag switch
        {
            Flag.ForTrade => (
                GamePrefs.TagForTradeHint,
                (Action<ArchetypeComponent, bool>)tradeAction,
                () => tradeSettingsModel?.ForTradeHintShown ?? false,
                (Action<bool>)(shown => setShown(model => model.ForTradeHintShown = shown))
            ),
            Flag.Review => (
                GamePrefs.TagReviewHint,
                reviewAction,
                () => tradeSettingsModel?.ReviewHintShown ?? false,
                shown => setShown(model => model.ReviewHintShown = shown)
            ),
            Flag.Wanted => (
                GamePrefs.TagWantedHint,
                wantedAction,
                () => tradeSettingsModel?.WantedHintShown ?? false,
                shown => setShown(model => model.WantedHintShown = shown)
            ),
            _ => ((BoolPrefDefinition?)null, (Action<ArchetypeComponent, bool>?)null, (Func<bool>?)null, (Action<bool>?)null),
        };
    }

    protected override void onDestroy() => checkbox.ChangedByClick.RemoveListener(OnClick);

    // The tag store's own changes do not redraw the box: the press already shows what was asked. A card of which the player holds
    // no copy has nothing to offer, so its box for trade takes no tick.
    protected override void dirtyUpdate()
    {
        var id = zoomed is { } card ? (Guid)(flag == Flag.Wanted ? TradeTagUtil.GetFirstArchetypeID(card) : card.ArchetypeID) : Guid.Empty;
        checkbox.IsChecked =
            ArchetypeFlagsData.Instance.AllArchetypeFlags.ContainsKey(id) && ArchetypeFlagsData.Instance.CountOf(id, flag) > 0;
        if (flag == Flag.ForTrade && checkbox.GetComponent<ImageButton>() is { } box)
            box.IsEnabled = zoomed is null || TradeTagUtil.IsOwned(zoomed);
    }

    // A card with no copy free to trade is refused, and the box says so by staying empty; a refusal offers no hint, which would
    // tell the player that friends now see the card.
    private void tradeAction(ArchetypeComponent card, bool activate)
    {
        if (activate)
        {
            var tagged = TradeTagUtil.TagForTrade(card);
            checkbox.IsChecked = tagged;
            activeStateChanged = tagged;
            hintCheck();
            return;
        }
        TradeTagUtil.UntagForTrade(card);
        activeStateChanged = false;
    }

    private void reviewAction(ArchetypeComponent card, bool activate)
    {
        if (activate)
            TradeTagUtil.TagForReview(card);
        else
            TradeTagUtil.UntagForReview(card);
        activeStateChanged = activate;
        if (activate)
            hintCheck();
    }

    private void wantedAction(ArchetypeComponent card, bool activate)
    {
        if (activate)
            TradeTagUtil.TagAsWanted(card);
        else
            TradeTagUtil.UntagAsWanted(card);
        activeStateChanged = activate;
        if (activate)
            hintCheck();
    }

    private void hintCheck()
    {
        if (Model is null || preference is not { Value: true } || getTag?.Invoke() != false || !activeStateChanged)
            return;
        Finder.FindOrThrow<HintPopupManager>().HintPopup(preference, titleKey, messageKey, handleHintDismissed);
        setTag?.Invoke(true);
    }

    private void handleHintDismissed(object? sender, EventArgs e) => setTag?.Invoke(false);

    private void setShown(Action<DeckManagerStateModel> set)
    {
        if (tradeSettingsModel is { } model)
            set(model);
    }
}
