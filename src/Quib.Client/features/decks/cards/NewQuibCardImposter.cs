/*
 * Fills a list cell in two steps. HandleDataChange puts up the imposter, and a later OnFrame swaps
 * it for the real card if no other cell has made one in that frame. The static flag
 * cardCreatedThisFrame is shared by the cells: OnFrame sets it and OnLateFrame clears it. With
 * UseImposter off, the real card is made at once and the flag plays no part.
 */
namespace jux.decks;

/// <summary>
/// The cell of a card list that shows a cheap stand-in first and the real card a little later: in the whole program at most one
/// real card is made in a frame, so that a long list opens without a stall. It shows the count of the stack that it renders.
/// </summary>
public sealed class NewQuibCardImposter : BaseItemRenderer
{
    public const string CountPath = "Count";
    public const string BackgroundPath = "Background";
    public const string ScaleAnchorPath = "ScaleAnchor";
    public const string FreeEnergyKey = "decks.freeenergy.count";

    private static bool cardCreatedThisFrame;

    [Authored]
    public bool UseImposter = true;

    [Authored]
    public SceneObject RealCardTemplate = null!;

    [Authored(Optional = true)]
    public SceneObject? CardImposterTemplate;

    private SceneObject? imposter;
    private BaseCardRenderer? cardRenderer;
    /// <summary>
    /// Tells handleStackChanged whether start has already attached the listener to the count.
    /// </summary>
    private bool started;

    static NewQuibCardImposter() => StaticState.OnReset(() => cardCreatedThisFrame = false);

    public BaseCardRenderer? CardRenderer => cardRenderer;

    private JuxFTPTextArea? cardCount => Transform.GetComponentByPathOrSilence<JuxFTPTextArea>(CountPath);

    private IHideable? background => Transform.GetComponentInterfaceByPathOrSilence<IHideable>(BackgroundPath);

    /// <summary>
    /// A cell without the anchor child holds its card directly.
    /// </summary>
    private Transform scaleAnchor => Transform.Find(ScaleAnchorPath) ?? Transform;

    protected override void HandleDataChange()
    {
        if (UseImposter)
        {
            // Three cases: a first filling gets the imposter, a cell with a real card passes the
            // new data on to it, and an emptied cell gives its real card up. A cell still waiting
            // with its imposter needs nothing, as OnFrame reads Data when its turn comes.
            if (Data is not null && imposter is null && cardRenderer is null && CardImposterTemplate.Exists())
                imposter = InstantiateUtil.Instantiate(CardImposterTemplate, scaleAnchor, true);
            else if (Data is not null && cardRenderer is not null)
                cardRenderer.Data = Data;
            else if (Data is null && cardRenderer is not null)
            {
                cardRenderer.SceneObject.Destroy();
                cardRenderer = null;
            }
        }
        else
        {
            makeRealCard();
        }

        var isComposition = Data is DataComposition;
        if (cardCount is { } count)
            count.Enabled = isComposition;
        background?.Show = isComposition;
        handleStackChanged();
        // A card that was just made or given new data has to learn the selection again.
        HandleSelectionChanged();
    }

    protected override void HandleSelectionChanged()
    {
        base.HandleSelectionChanged();
        cardRenderer?.Selected = Selected;
    }

    protected override void start()
    {
        cardCount?.Transform.AddListener<FHWElementChanged>(stopBubbling);
        started = true;
    }

    /// <summary>Raises no click of its own; the real card does.</summary>
    protected override void handleMouseClick(MouseClickEvent evt) { }

    protected override void onDestroy() => cardCount?.Transform.RemoveListener<FHWElementChanged>(stopBubbling);

    protected override void OnFrame()
    {
        if (!UseImposter || cardRenderer is not null || Data is null || cardCreatedThisFrame)
            return;

        // Claimed before the work, so cells that run later in this frame return at the test above.
        // Ten cells filled together thus take ten frames.
        cardCreatedThisFrame = true;
        imposter?.Destroy();
        imposter = null;
        makeRealCard();
        // The selection may have been set while only the imposter stood here.
        cardRenderer?.Selected = Selected;
    }

    protected override void OnLateFrame() => cardCreatedThisFrame = false;

    private static void stopBubbling(FHWElementChanged changed) => changed.StopBubbling();

    private void makeRealCard()
    {
        // Made once and then kept; later calls only exchange its data. The template must carry a
        // BaseCardRenderer, or this throws.
        cardRenderer ??= InstantiateUtil.Instantiate(RealCardTemplate, scaleAnchor, true).GetComponentOrThrow<BaseCardRenderer>();
        cardRenderer.Data = Data;
    }

    private void handleStackChanged()
    {
        if (Data is not DataComposition composition || !composition.TryGetOne<CardStack>(out var stack) || cardCount is not { } count)
            return;

        count.Text = stack.Archetype.IsFreeEnergy() ? L.LT(FreeEnergyKey) : Amounts.Times(stack.CardCount);
        // Data can arrive before start has run, so the listener that keeps the count's changes
        // from bubbling is attached here as well.
        if (!started)
            count.Transform.AddListener<FHWElementChanged>(stopBubbling);
    }
}
