namespace jux.collection;

/// <summary>
/// A card-kind tab of the save-deck dialog: it lists the deck's cards of its kind, sorted, once when the dialog opens, and shows
/// them in the dialog's carousel when it is chosen. This one lists every card.
/// </summary>
public class SetCardsOnClick : Behaviour
{
    [Authored]
    public bool setOnStartup;

    [Authored(Optional = true)]
    public Carousel? carouselListRenderer;

    [Authored(Optional = true)]
    public SaveDeckView? Controller;

    public List<ArchetypeComponent> cards { get; private set; } = [];

    public SaveDeckModel? model { get; private set; }

    /// <summary>The tab's checkbox tells its state by this message.</summary>
    public void OnActivate(bool isActivated)
    {
        if (!isActivated)
            return;

        carouselListRenderer?.SetData(cards);
        Controller?.ActiveTab = this;
    }

    public virtual List<ArchetypeComponent> buildList()
    {
        if (model is null)
            return [];

        var list = model.Deck.ToCardStacks().Select(stack => stack.Archetype).Where(keeps).ToList();
        list.Sort(QuibSortUtil.DefaultSort);
        return list;
    }

    /// <summary>Whether the tab lists a card of the deck.</summary>
    protected virtual bool keeps(ArchetypeComponent card) => true;

    protected override void OnCreate()
    {
        // The dialog is still being made, so the popup that shows it is the newest.
        model = Finder.TryFind<PopupManagerBehaviour>()?.CurrentPopup?.Model as SaveDeckModel;
        cards = buildList();
    }

    protected override void OnStart()
    {
        if (setOnStartup)
            OnActivate(true);
    }
}

/// <summary>The creatures of the deck, with the halves and pieces that join into one.</summary>
public sealed class SetVexlingCardsOnClick : SetCardsOnClick
{
    protected override bool keeps(ArchetypeComponent card) => card.IsVexling() || card.IsTessil() || card.IsTamsel();
}

/// <summary>The trainers of the deck.</summary>
public sealed class SetTrainerCardsOnClick : SetCardsOnClick
{
    protected override bool keeps(ArchetypeComponent card) => card.IsTrainer();
}

/// <summary>The energy cards of the deck.</summary>
public sealed class SetEnergyCardsOnClick : SetCardsOnClick
{
    protected override bool keeps(ArchetypeComponent card) => card.IsEnergy();
}
