namespace jux.cards.items;

/// <summary>
/// An item's counts: how many copies the player owns, with those locked from trading apart when there are any, and a trade's gain or
/// loss beside them. The large item makes the panels through their own factories; the medium item gives factories of its own size.
/// </summary>
public sealed class ItemCountPanels(
    Transform ownedAnchor,
    Transform deltaAnchor,
    Func<Transform, OwnedPanel>? makeOwned = null,
    Func<Transform, OwnedLockedPanel>? makeOwnedLocked = null
)
{
    private readonly Func<Transform, OwnedPanel> makeOwned = makeOwned ?? (anchor => OwnedPanel.Create(anchor));
    private readonly Func<Transform, OwnedLockedPanel> makeOwnedLocked = makeOwnedLocked ?? (anchor => OwnedLockedPanel.Create(anchor));

    private OwnedPanel? ownedPanel;
    private OwnedLockedPanel? ownedLockedPanel;
    private DeltaPanel? deltaPanel;

    // Where the template puts the counts, for when something stands left of them in their row; alone, they stand in the middle.
    private readonly float besideX = ownedAnchor.LocalPosition.X;

    public OwnedPanel? Owned => ownedPanel.OrNull();

    public OwnedLockedPanel? OwnedLocked => ownedLockedPanel.OrNull();

    public bool ShowsDelta => deltaPanel.Exists();

    /// <summary>The copies owned, locked or not, when they were last counted.</summary>
    public int TotalAmount { get; private set; }

    /// <summary>Counts the copies, shows them, and answers how many are free to trade and how many are locked.</summary>
    public (int Unlocked, int Locked) Refresh(ArchetypeComponent a, int count, bool ownedShowsRecordCount)
    {
        Count(a, out var unlocked, out var locked);
        if (locked < 1)
        {
            DismissOwnedLocked();
            ownedPanel = ownedPanel.OrNull() ?? makeOwned(ownedAnchor);
            // Named, as on the other views of an item, so that the count is not a bare number where its neighbours show icons.
            ownedPanel.SetCaption(OwnedPanel.OwnedCaption);
            ownedPanel.Init(ownedShowsRecordCount ? count : unlocked);
        }
        else
        {
            ownedPanel.DismissIfExists();
            ownedPanel = null;
            ownedLockedPanel = ownedLockedPanel.OrNull() ?? makeOwnedLocked(ownedAnchor);
            ownedLockedPanel.Init(unlocked, locked);
        }
        deltaPanel.OrNull()?.Init(count);
        return (unlocked, locked);
    }

    /// <summary>Counts the copies without showing them.</summary>
    public void Count(ArchetypeComponent a, out int unlocked, out int locked)
    {
        TradeUtil.CalculateOwnedCounts(a.ArchetypeID, out unlocked, out locked);
        TotalAmount = unlocked + locked;
    }

    /// <summary>A prize shows the size of its stack alone.</summary>
    public void ShowPrize(int count)
    {
        DismissOwnedLocked();
        ownedPanel = ownedPanel.OrNull() ?? makeOwned(ownedAnchor);
        DismissDelta();
        ownedPanel.Init(count);
    }

    public void DismissDelta()
    {
        deltaPanel.DismissIfExists();
        deltaPanel = null;
    }

    public void DismissOwnedLocked()
    {
        ownedLockedPanel.DismissIfExists();
        ownedLockedPanel = null;
    }

    /// <summary>The trade's two lists show what a trade gains or loses; the shop and the collection show no change.</summary>
    public void FollowStyle(LargeUnivItemRenderer.RenderStyles style)
    {
        switch (style)
        {
            case LargeUnivItemRenderer.RenderStyles.Shop or LargeUnivItemRenderer.RenderStyles.Collection:
                DismissDelta();
                break;
            case LargeUnivItemRenderer.RenderStyles.TradeAllItems or LargeUnivItemRenderer.RenderStyles.TradeCollection:
                deltaPanel = deltaPanel.OrNull() ?? DeltaPanel.Create(deltaAnchor);
                deltaPanel.RenderType.SetValue(
                    style == LargeUnivItemRenderer.RenderStyles.TradeAllItems ? DeltaPanel.RenderTypes.Gain : DeltaPanel.RenderTypes.Loss
                );
                break;
        }
    }

    /// <summary>
    /// Puts the counts beside what stands left of them, or in the middle; the collection's row, which shows the view smallest, gives
    /// them a place and a scale of their own.
    /// </summary>
    public void Place(bool beside, (float BesideX, float Scale)? collection)
    {
        var x = beside ? collection?.BesideX ?? besideX : 0f;
        if (ownedAnchor.LocalPosition.X != x)
            ownedAnchor.LocalPosition = ownedAnchor.LocalPosition with { X = x };
        var scale = collection?.Scale ?? 1f;
        if (ownedAnchor.LocalScale.X != scale)
            ownedAnchor.LocalScale = Vector3.One * scale;
    }
}
