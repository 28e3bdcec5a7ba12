namespace jux.trade;

/// <summary>One side of the trade being put together: its tiles, the number of copies, and the mark of the pointer when it stands here.</summary>
public sealed class SmallTradePanel : Behaviour
{
    [Authored]
    public PointerPositions PanelType;

    [Authored]
    public SmallTradePanelDataSource DataSource = null!;

    [Authored]
    public JuxFTPTextArea ItemCountLabel = null!;

    [Authored]
    public SceneObject SelectedSprite = null!;

    [Authored]
    public SceneObject UIListEmptyMessageLabel = null!;

    /// <summary>Where tiles dragged out of the collection are dropped onto this side.</summary>
    [Authored]
    public TradePanelDragTarget DragTarget = null!;

    /// <summary>Shows the side's cards, each with the count moved.</summary>
    public void Show(IReadOnlyDictionary<Guid, int> stacks)
    {
        var cards = Finder.FindOrThrow<ArchetypesUtil>();
        var style =
            PanelType == PointerPositions.Left
                ? SmallUnivItemRenderer.RenderStyles.TradeRequest
                : SmallUnivItemRenderer.RenderStyles.TradeOffer;
        DataSource.RenderData.SetItems(
            stacks
                .Select(entry => new SmallUnivItemData(cards.GetArchetype(entry.Key), entry.Value, style))
                .Where(item => item.archetype is not null)
        );
        var copies = stacks.Values.Sum();
        ItemCountLabel.Text = L.LT(TradeTexts.CopiesCount, copies);
        UIListEmptyMessageLabel.SetActive(copies == 0);
    }

    public void SetPointed(bool pointed) => SelectedSprite.SetActive(pointed);
}
