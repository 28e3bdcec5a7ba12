namespace jux.trade;

/// <summary>
/// One side of the trade being put together: its heading, its tiles and the number of copies. While the pointer stands at the other
/// side it is dimmed, and it takes the copies dragged out of the collection only while the pointer stands here.
/// </summary>
public sealed class SmallTradePanel : Behaviour
{
    [Authored]
    public PointerPositions PanelType;

    [Authored]
    public SmallTradePanelDataSource DataSource = null!;

    [Authored]
    public JuxFTPTextArea ItemCountLabel = null!;

    /// <summary>The side's colour, which the pointer takes on as it comes here.</summary>
    [Authored]
    public Color AccentColor;

    [Authored]
    public JuxFTPTextArea TitleLabel = null!;

    /// <summary>The veil over the side while the pointer stands at the other one.</summary>
    [Authored]
    public SceneObject DimmerSprite = null!;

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

    public void SetTitle(string title) => TitleLabel.Text = title;

    public bool Selected { get; private set; }

    public void SetPointed(bool pointed)
    {
        Selected = pointed;
        DimmerSprite.SetActive(!pointed);
    }
}
