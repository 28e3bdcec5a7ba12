/*
 * Shows one card with a count panel beneath the control of SetCardCount, which picks one of two
 * panels by whether any copies are locked. OnCreate instantiates the card renderer and both
 * panels, so it must have run before SetCardCount is called. The counts are computed anew on each
 * call and are not kept here.
 */
namespace jux.cards.zoom;

/// <summary>
/// One card of the zoom's evolution line, with the copies owned and those that a trade holds. It reacts to no click itself.
/// </summary>
public sealed class CardZoomEvolutionRenderer : Behaviour
{
    [Authored]
    public TriggeredInstantiator instantiator = null!;

    [Authored(Optional = true)]
    public SceneObject? QuantityRenderer;

    [Authored]
    public TriggeredInstantiator OwnedPanelFactory = null!;

    [Authored]
    public TriggeredInstantiator OwnedLockedPanelFactory = null!;

    private OwnedPanel ownedPanel = null!;
    private OwnedLockedPanel ownedLockedPanel = null!;

    public BaseCardRenderer cardRenderer { get; private set; } = null!;

    public void SetCardCount(ArchetypeID archetypeID)
    {
        TradeUtil.CalculateOwnedCounts(archetypeID, out var unlocked, out var locked);
        // With 2 unlocked and 0 locked the owned panel shows 2; with 2 unlocked and 1 locked the
        // other panel shows both numbers.
        ownedPanel.SceneObject.SetActive(locked == 0);
        ownedLockedPanel.SceneObject.SetActive(locked > 0);
        if (locked == 0)
            ownedPanel.OwnedText.SetValue(Amounts.Times(unlocked));
        else
        {
            ownedLockedPanel.OwnedText.SetValue(Amounts.Times(unlocked));
            ownedLockedPanel.LockedText.SetValue(Amounts.Times(locked));
        }
        // A card with 0 unlocked but 1 locked still counts as owned, so only two zeros pass true.
        cardRenderer.Front?.GetComponentInChildren<CardImageRenderer>(includeInactive: true)?.grayUnowned(unlocked == 0 && locked == 0);
    }

    protected override void OnCreate()
    {
        cardRenderer = instantiator.Instantiate()!.GetComponentOrThrow<BaseCardRenderer>();
        cardRenderer.SceneObject.SetLayerRecursively(SceneObject.Layer);
        cardRenderer.AddToHiddenObjects(QuantityRenderer);
        ownedPanel = OwnedPanelFactory.Instantiate()!.GetComponentOrThrow<OwnedPanel>();
        ownedLockedPanel = OwnedLockedPanelFactory.Instantiate()!.GetComponentOrThrow<OwnedLockedPanel>();
        ownedPanel.SetCaption(OwnedPanel.OwnedCaption);
        // Both panels stay hidden until the first SetCardCount supplies numbers.
        ownedPanel.SceneObject.SetActive(false);
        ownedLockedPanel.SceneObject.SetActive(false);
    }
}
