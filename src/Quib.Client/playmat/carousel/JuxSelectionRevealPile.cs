namespace jux.playmat;

/// <summary>
/// Feeds a carousel widget with revealed cards and shows one played card. No choice of the match fills it: its lists stay empty until
/// the scene's controls call it, and it then shows nothing.
/// </summary>
public sealed class JuxSelectionRevealPile : RenderRequester
{
    [Authored]
    public Transform root = null!;

    /// <summary>The row that shows the revealed cards.</summary>
    [Authored(Optional = true)]
    public Carousel? CardCarousel;

    [Authored(Optional = true)]
    public CheckBox? showAllCheckbox;

    [Authored]
    public Transform cardPlayedPosition = null!;

    [Authored]
    public Layer layer = jux.playmat.Layer.UI;

    [NotCopied]
    public EntityComponent? cardPlayed { get; set; }

    [NotCopied]
    public bool isEnabled { get; set; }

    public List<EntityComponent> carouselCards { get; } = [];
    public List<EntityComponent> filteredCarouselCards { get; } = [];
    public List<EntityComponent> selectedCarouselCards { get; } = [];
    public List<EntityComponent> dropSlots { get; } = [];

    /// <summary>What the carousel is handed: every card when the filter hides some and the player asked for all.</summary>
    public IReadOnlyList<EntityComponent> CarouselItems { get; private set; } = [];

    public override int Layer => (int)layer;

    public void Open() => root.SceneObject.SetActive(true);

    public void Close() => root.SceneObject.SetActive(false);

    public void ResetReveal()
    {
        carouselCards.Clear();
        filteredCarouselCards.Clear();
        selectedCarouselCards.Clear();
        dropSlots.Clear();
    }

    public void zoomEntity(EntityComponent card) => CommandUtil.Execute(new ZoomEntityCommand(card));

    protected override void start() => Close();

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (!isEnabled)
            return;
        if (carouselCards.Count > 0)
        {
            CarouselItems =
                filteredCarouselCards.Count < carouselCards.Count && showAllCheckbox?.IsChecked == true
                    ? carouselCards
                    : filteredCarouselCards;
            CardCarousel?.SetData(CarouselItems);
        }
        if (cardPlayed?.Composition is { } played)
        {
            var config = getConfig(cards, played);
            (config.Show, config.Transform) = (true, new GlobalTransform(cardPlayedPosition));
        }
    }
}
