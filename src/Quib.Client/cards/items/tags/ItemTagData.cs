namespace jux.cards.items;

/// <summary>
/// Ties a shown card to the player's trade, review and wanted tags on it, and carries whether its renderer is selected. Subscribers
/// redraw when the card, the selection or the tags change.
/// </summary>
public sealed class ItemTagData : VersionedDataComponent
{
    private readonly VersionedProperty<ArchetypeComponent?> card;
    private readonly VersionedProperty<bool> rendererSelected;
    private ArchetypeFlagCounts? flags;
    private ulong flagsReadAt;

    public ItemTagData(ArchetypeComponent? shown, bool selected, bool hideWantedIcon)
    {
        card = new(markDirty, shown);
        rendererSelected = new(markDirty, selected);
        this.hideWantedIcon = hideWantedIcon;
        readFlags();
    }

    public ArchetypeComponent? Card
    {
        get => card.Value;
        set => SetCard(value);
    }

    public bool RendererSelected
    {
        get => rendererSelected.Value;
        set => SetRendererSelected(value);
    }

    public bool hideWantedIcon { get; }

    /// <summary>A card always belongs to a group whose first card carries its wanted mark.</summary>
    public bool ShowWanted => Card is not null;

    public override ulong Version => base.Version + store.Version + store.AllArchetypeFlags.Version;

    private static ArchetypeFlagsData store => ArchetypeFlagsData.Instance;

    public void SetCard(ArchetypeComponent? shown)
    {
        card.Value = shown;
        readFlags();
    }

    public void SetRendererSelected(bool selected) => rendererSelected.Value = selected;

    public bool TaggedFor(ArchetypeFlagCounts.Flag flag)
    {
        // The store replaces a card's record when the server sends it anew, so a record is read again whenever the store moves.
        if (flagsReadAt != store.Version)
            readFlags();
        return flags is not null
            && flag switch
            {
                ArchetypeFlagCounts.Flag.ForTrade => flags.ForTrade > 0,
                ArchetypeFlagCounts.Flag.Review => flags.Review > 0,
                ArchetypeFlagCounts.Flag.Wanted => flags.Wanted > 0,
                _ => true,
            };
    }

    public void ModelUpdated()
    {
        if (flags is null)
            readFlags();
    }

    private void readFlags()
    {
        if (Card is null)
            return;

        flagsReadAt = store.Version;
        flags = store.AllArchetypeFlags.TryGetValue((Guid)TradeTagUtil.GetFirstArchetypeID(Card), out var found) ? found : null;
    }
}
