using Flag = jux.trade.ArchetypeFlagCounts.Flag;

namespace jux.trade;

/// <summary>
/// One of the three tag toggles of the collection's front card: for trade, wanted, or for review. Its mark follows the server's
/// answer, not the press, and the first tag of each kind explains itself in a hint.
/// </summary>
public sealed class TagItemButtonControl : Behaviour
{
    [Authored]
    public Flag flag = Flag.NONE;

    [Authored]
    public SimpleQuibCollectionItem Item = null!;

    /// <summary>Shown while the card carries the tag.</summary>
    [Authored]
    public SceneObject Mark = null!;

    [Authored]
    public bool allowHintPopups = true;

    /// <summary>Heard when a press puts the tag on; the button itself stays quiet so that only one of the two sounds.</summary>
    [Authored, SoundId]
    public string activateSound = SoundIds.Attach;

    /// <summary>Heard when a press takes the tag away.</summary>
    [Authored, SoundId]
    public string deactivatedSound = SoundIds.Back;

    private ulong shownVersion = ulong.MaxValue;
    private ulong shownHoldings = ulong.MaxValue;
    private ArchetypeComponent? shownCard;
    private ImageButton? button;

    private ArchetypeComponent? card => Item.Data as ArchetypeComponent;

    /// <summary>A count of any size marks the card in the controls, though the tag tests read only a count of exactly 1.</summary>
    public bool TaggedFor =>
        card is { } shown
        && ArchetypeFlagsData.Instance.CountOf(
            (Guid)(flag == Flag.Wanted ? TradeTagUtil.GetFirstArchetypeID(shown) : shown.ArchetypeID),
            flag
        ) > 0;

    public void OnClick()
    {
        if (card is not { } shown)
            return;
        var tagged = TaggedFor;
        ApplyTag(flag, shown, tag: !tagged, allowHintPopups);
        AudioUtil.Play(tagged ? deactivatedSound : activateSound);
    }

    /// <summary>
    /// Tags a card, or takes the tag away, on the server; the first tag of each kind explains itself in a hint. A tag for trade
    /// covers every linked printing, and an equipped gameplay item only while the player keeps another copy.
    /// </summary>
    public static void ApplyTag(Flag flag, ArchetypeComponent shown, bool tag, bool allowHintPopups)
    {
        switch (flag)
        {
            case Flag.ForTrade when !tag:
                foreach (var linked in Finder.FindOrThrow<ArchetypesUtil>().GetLinkedArchetypeList(shown))
                    TradeTagUtil.UntagForTrade(linked);
                break;
            case Flag.ForTrade:
                tagForTrade(shown, allowHintPopups);
                break;
            case Flag.Wanted when !tag:
                TradeTagUtil.UntagAsWanted(shown);
                break;
            case Flag.Wanted:
                TradeTagUtil.TagAsWanted(shown);
                hint(allowHintPopups, GamePrefs.TagWantedHint, TradeTexts.WantedHintTitle, TradeTexts.WantedHintBody);
                break;
            case Flag.Review when !tag:
                TradeTagUtil.UntagForReview(shown);
                break;
            case Flag.Review:
                TradeTagUtil.TagForReview(shown);
                hint(allowHintPopups, GamePrefs.TagReviewHint, TradeTexts.ReviewHintTitle, TradeTexts.ReviewHintBody);
                break;
        }
    }

    // A card of which the player holds no copy, in none of its printings, has nothing to offer: its toggle for trade is closed.
    protected override void OnFrame()
    {
        var version = ArchetypeFlagsData.Instance.Version;
        var holdings = CollectionModel.Instance.ItemsMap.Version;
        if (version == shownVersion && card == shownCard && holdings == shownHoldings)
            return;
        (shownVersion, shownCard, shownHoldings) = (version, card, holdings);
        Mark.SetActive(TaggedFor);
        if (flag == Flag.ForTrade && (button ??= GetComponentInChildren<ImageButton>()) is { } own)
            own.IsEnabled =
                card is not { } shown || Finder.FindOrThrow<ArchetypesUtil>().GetLinkedArchetypeList(shown).Any(TradeTagUtil.IsOwned);
    }

    // An equipped gameplay item may be tagged only while the player keeps another copy.
    private static void tagForTrade(ArchetypeComponent shown, bool allowHintPopups)
    {
        var first = true;
        foreach (var linked in Finder.FindOrThrow<ArchetypesUtil>().GetLinkedArchetypeList(shown))
        {
            TradeUtil.CalculateOwnedCounts(linked.ArchetypeID, out var unlocked, out var locked);
            var valid = !linked.IsEquippedGameplayItem() || locked > 0 || unlocked > 1;
            if (valid && TradeTagUtil.TagForTrade(linked) && first)
                hint(allowHintPopups, GamePrefs.TagForTradeHint, TradeTexts.ForTradeHintTitle, TradeTexts.ForTradeHintBody);
            else if (!valid && first)
                hint(
                    allowHintPopups,
                    GamePrefs.TagNotTradeableHint,
                    L.LT(TradeTexts.RefusedHintTitle) ?? "",
                    L.LT(TradeTexts.RefusedHintBody) ?? ""
                );
            first = false;
        }
    }

    private static void hint(bool allowHintPopups, BoolPrefDefinition preference, string title, string message)
    {
        if (allowHintPopups && preference.Value)
            Finder.FindOrThrow<HintPopupManager>().HintPopup(preference, title, message, null);
    }
}

/// <summary>Shows the tag toggles on the card at the front of the collection's carousel only.</summary>
public sealed class TagButtonsRoot : Behaviour
{
    [Authored]
    public SimpleQuibCollectionItem Item = null!;

    [Authored]
    public SceneObject Buttons = null!;

    private Carousel? carousel;

    protected override void OnFrame()
    {
        carousel ??= GetComponentInParent<Carousel>();
        var front =
            carousel is { } shown
            && shown.CenterIndex >= 0
            && shown.CenterIndex < shown.Data.Count
            && ReferenceEquals(shown.Data[shown.CenterIndex], Item.Data)
            && (UserModel.User()?.UserFlags?.CanTrade ?? false);
        if (Buttons.ActiveSelf != front)
            Buttons.SetActive(front);
    }
}
