namespace jux.playmat;

/// <summary>
/// Shows a pile as its top cards: every card of the pile goes to the pile's place, and only the top one or two are seen, or a card that
/// the card above it uncovers as it flies away, or the one card chosen to be shown instead of the top.
/// </summary>
public class TopCardPileArea : RenderRequester
{
    [Authored]
    public bool ShowCards = true;

    /// <summary>All cards go to the bottom position.</summary>
    [Authored]
    public bool DrawFromBottom;

    [Authored(Optional = true)]
    public Transform? CardPosition;

    /// <summary>
    /// Where the top card lies when it is set; a pile of three or more needs it apart from the main position, or shows none.
    /// </summary>
    [Authored(Optional = true)]
    public Transform? SecondaryCardPosition;

    [Authored(Optional = true)]
    public Transform? BottomPosition;

    [Authored]
    public jux.playmat.Layer RequestLayer = jux.playmat.Layer.PlayArea;

    private readonly HashSet<EntityComponent> forceShown = [];
    private EntityObject binding = null!;
    private JuxHinter? hinter;
    private SelectionUtils? selection;
    private (bool Selectable, bool Forcing) lastForceHint;

    public override int Layer => (int)RequestLayer;

    public EntityComponent? Entity => binding.Entity;

    /// <summary>When set, the only card of the pile that is shown.</summary>
    public EntityComponent? TopCardOverride { get; set; }

    protected override void awake() => binding = this.GetComponentOrThrow<EntityObject>();

    protected override void start()
    {
        hinter = Finder.TryFind<JuxHinter>();
        selection = Finder.TryFind<SelectionUtils>();
    }

    /// <summary>Whether the top card may be hinted on its own while a card of the pile can be chosen; a plain pile never does.</summary>
    protected virtual bool canForceTopCardHinting() => false;

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (!SceneObject.ActiveInHierarchy || binding.Entity is not { Composition: { } pile } entity)
            return;

        var main = new GlobalTransform(CardPosition.StillExists() ? CardPosition : Transform);
        setVisibility(cards, pile, main, false);

        var forcing = canForceTopCardHinting();
        updateForceShow(entity);
        var children = entity.Children;
        var placedAtMain = false;
        var selectable = false;
        for (var index = 0; index < children.Count; index++)
        {
            var child = children[index];
            if (child.Composition is not { } card)
                continue;

            var candidate =
                ShowCards && (TopCardOverride is { } shown ? child == shown : index >= children.Count - 2 || forceShown.Contains(child));
            var position = DrawFromBottom
                ? BottomPosition.StillExists()
                    ? new GlobalTransform(BottomPosition)
                    : main
                : index == children.Count - 1 && SecondaryCardPosition.StillExists()
                    ? new GlobalTransform(SecondaryCardPosition)
                    : main;

            var config = getConfig(cards, card);
            config.Transform = position;
            var atMain = config.Transform.Position == main.Position;
            // Cards that share the main place would show through each other: the lowest one placed there is the one seen.
            config.Show = candidate && !(atMain && placedAtMain);
            if (config.Setting<HierarchyData>() is { } hierarchy)
                hierarchy.Parent = Transform;
            placedAtMain |= atMain;
            if (forcing && !selectable)
                selectable = selection?.IsValidForListSelection(child.EntityID) == true;
        }

        forceHintTopEntityIfNeeded(entity, selectable, forcing);
    }

    /// <summary>
    /// Hints the top card, or the one shown instead, while any card of the pile can be chosen; only a change reaches the hinter.
    /// </summary>
    private void forceHintTopEntityIfNeeded(EntityComponent pile, bool haveSelectableChild, bool canForceHinting)
    {
        if (lastForceHint == (haveSelectableChild, canForceHinting) || hinter is null)
            return;

        lastForceHint = (haveSelectableChild, canForceHinting);
        if (!canForceHinting)
        {
            hinter.ClearForcedHints();
            return;
        }

        if ((TopCardOverride ?? (pile.Children.Count > 0 ? pile.Children[^1] : null))?.Composition is { } top)
            hinter.UpdateForceHint(top, haveSelectableChild);
    }

    /// <summary>A card leaving the pile uncovers the one under it.</summary>
    private void updateForceShow(EntityComponent pile)
    {
        forceShown.Clear();
        var children = pile.Children;
        for (var index = 1; index < children.Count; index++)
        {
            if (children[index].Composition?.TryGetOne<InMotionData>() is { Moving: true })
                forceShown.Add(children[index - 1]);
        }
    }
}
