namespace jux.cards.items;

/// <summary>
/// The trade-tag panel of an item, under the large item in the collection and the medium one in the shop: made once under its anchor,
/// and handed each later item.
/// </summary>
public sealed class ItemTagPanel(Transform? anchor)
{
    private FuiSubscriptionProvider? tagDataProvider;
    private ItemTagData? tagData;

    public ItemTagData? TagData => tagData;

    public bool Shown => tagDataProvider.Exists();

    public void Show(ArchetypeComponent a, bool selected)
    {
        if (!tagDataProvider.Exists() && anchor is not null)
        {
            tagDataProvider = FuiSubscriptionProvider.Create(LargeUnivItemRenderer.TagPanelPath, anchor);
            tagData = new ItemTagData(a, selected, hideWantedIcon: false);
            tagDataProvider.Init(new DataComposition(tagData));
        }
        else if (tagData is not null)
        {
            tagData.SetCard(a);
            tagData.SetRendererSelected(selected);
        }
    }

    public void Dismiss()
    {
        tagDataProvider.DismissIfExists();
        (tagDataProvider, tagData) = (null, null);
    }
}
