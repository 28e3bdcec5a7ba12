namespace jux.cards.render;

/// <summary>
/// The cell of a card in a list: it turns its item into the composition of the card below it, shows or hides the card's front and
/// lights up while it is selected. Changes inside the card stay inside the cell.
/// </summary>
public class BaseCardRenderer : BaseItemRenderer, ISubscriber
{
    [Authored(Optional = true)]
    public SceneObject? Front;

    [Authored(Optional = true)]
    public SceneObject? highlight;

    [Authored]
    public bool SelectionEnabled = true;

    protected SubscriptionProvider? provider;
    private DataComposition? composition;
    private bool show = true;

    public bool Show
    {
        get => show;
        set => SetShow(value);
    }

    DataComposition? ISubscriber.Data => composition;

    public void SetShow(bool value)
    {
        if (value == show)
            return;

        show = value;
        updateShow();
    }

    public void SetSelectionEnabled(bool enabled) => SelectionEnabled = enabled;

    /// <summary>Hands objects to the front's card picture, which then hides and shows them along with itself.</summary>
    public void AddToHiddenObjects(params SceneObject?[] objects) =>
        Front?.GetComponentInChildren<CardImageRenderer>(includeInactive: true)?.AddToHidableObjects(objects);

    public void Republish() => composition = provider?.Data;

    public void ManagedUpdate() { }

    protected override void HandleDataChange()
    {
        if (provider is null)
            return;

        switch (Data)
        {
            case EntityNode node:
                provider.SetData(MatchEntities.CreateDataCompositionFromEntity(node));
                return;
            case DataComposition given:
                provider.SetData(given);
                break;
            case ArchetypeComponent archetype:
                provider.SetData(archetype.Composition!);
                break;
            default:
                return;
        }
        HandleSelectionChanged();
    }

    protected override void HandleSelectionChanged()
    {
        base.HandleSelectionChanged();
        if (SelectionEnabled)
            updateHighlight();
    }

    /// <summary>A cell of a match card tells the board that the pointer is over its entity.</summary>
    protected override void handleMouseOver(MouseEnteredEvent evt)
    {
        base.handleMouseOver(evt);
        if (composition?.TryGetOne<EntityComponent>() is { } entity)
            Transform.DispatchEvent(new EntityMouseEnter(entity));
    }

    protected override void handleMouseOut(MouseExitedEvent evt)
    {
        base.handleMouseOut(evt);
        if (composition?.TryGetOne<EntityComponent>() is { } entity)
            Transform.DispatchEvent(new EntityMouseExit(entity));
    }

    protected override void start()
    {
        Transform.AddListener<FHWElementChanged>(stopBubbling);
        HandleSelectionChanged();
        updateShow();
    }

    protected override void OnEnabled()
    {
        SubscriptionProvider.Subscribe(this, out var found);
        provider = found;
        if (Data is not null)
            HandleDataChange();
    }

    protected override void OnDisabled() => SubscriptionProvider.Unsubscribe(provider, this);

    protected override void onDestroy() => Transform.RemoveListener<FHWElementChanged>(stopBubbling);

    protected virtual void updateShow()
    {
        if (Front is not null && Front.ActiveSelf != show)
            Front.SetActive(show);
    }

    protected virtual void updateHighlight() { }

    private static void stopBubbling(FHWElementChanged changed) => changed.StopBubbling();
}
