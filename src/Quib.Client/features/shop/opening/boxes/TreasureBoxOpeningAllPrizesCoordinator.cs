/*
 * Turns the opened items of the model into at most two data compositions, hands them to two prize
 * objects instantiated in the slots, and then runs the reveal. A model with items starts
 * configurePrizes, which fills prizeCoordinators and reports loading through LoadProgress until
 * both prizes are ready. Only then may Begin be called, since it relies on that array being
 * filled. Begin starts both prizes together, but each holds its reveal until revealPrize gives it
 * the focus, so they rise side by side and reveal one by one.
 */
namespace jux.code.jux.gameModules.collection.treasureBox;

/// <summary>Builds the box's two prizes, the currency on the left and the card on the right, and reveals them in turn.</summary>
public sealed class TreasureBoxOpeningAllPrizesCoordinator : VersionedSubscriber<ProductsOpenedItemsData>, IAnimationCoordinator
{
    public const string LoadingKey = "shop.opening.loading.prizes";
    public const string TokensTemplate = "shop/opening/ChestTokens";
    public const string CardTemplate = "shop/opening/ChestCard";

    [Authored]
    public SceneObject leftPrizeSlot = null!;

    [Authored]
    public SceneObject rightPrizeSlot = null!;

    public string tokenRendererTemplate = TokensTemplate;
    public string cardRendererTemplate = CardTemplate;

    private TreasureBoxOpeningBasePrizeCoordinator[] prizeCoordinators = [];
    private LoadableDataViewModel? loadProgress;
    private ArchetypesUtil archUtil = null!;
    private Routine? configureRoutine;

    public IReadOnlyList<TreasureBoxOpeningBasePrizeCoordinator> Prizes => prizeCoordinators;

    public LoadableDataViewModel LoadProgress => loadProgress ??= new(L.LT(LoadingKey) ?? "");

    public bool Ready => configureRoutine is { IsDone: true };

    /// <summary>
    /// Holds for an empty array too, so it tells something only once Ready is true.
    /// </summary>
    public bool Done => prizeCoordinators.All(prize => prize.Done);

    public void Begin()
    {
        foreach (var prize in prizeCoordinators)
            prize.Begin();
        StartRoutine(revealPrize(0));
    }

    protected override void start()
    {
        archUtil = Finder.FindOrThrow<ArchetypesUtil>();
        _ = LoadProgress;
    }

    protected override void dirtyUpdate()
    {
        // A model without items starts nothing, so Ready stays as it was.
        if (Model.Items.Count > 0)
            configureRoutine = StartRoutine(configurePrizes([.. Model.Items]));
    }

    private IEnumerator configurePrizes(List<Item> items)
    {
        archUtil ??= Finder.FindOrThrow<ArchetypesUtil>();
        // Index 0 is the left prize, the currency, and index 1 the right one, the card. Whatever
        // is not a currency product goes to index 1, and a later item of the same kind replaces an
        // earlier one.
        var compositions = new DataComposition?[2];
        foreach (var item in items)
        {
            // An item that this client does not know is left out rather than stopping the opening.
            if (archUtil.GetArchetype(item.ArchetypeID) is not { } archetype)
                continue;
            if (archetype.TryGetOne<ProductComponent>() is { ProductType: ProductTypes.Currency })
                compositions[0] = getCurrencyDataComposition(archetype, item.Attributes, ProductTypes.Currency);
            else
                compositions[1] = getCardData(archetype);
        }

        var currency = Templates.Load(tokenRendererTemplate)!.RequireComponent<TreasureBoxOpeningBasePrizeCoordinator>();
        var card = Templates.Load(cardRendererTemplate)!.RequireComponent<TreasureBoxOpeningBasePrizeCoordinator>();
        var currencyPrize = currency.InstantiateAndZero(leftPrizeSlot.Transform)!;
        var cardPrize = card.InstantiateAndZero(rightPrizeSlot.Transform)!;
        // The data must be set before LoadCard, which reads the OpenedCardInfo from the provider.
        // A prize whose item was missing is still instantiated, only without data.
        if (compositions[0] is { } tokens)
            currencyPrize.RequireComponent<SubscriptionProvider>().SetData(tokens);
        if (compositions[1] is { } cardData)
            cardPrize.RequireComponent<SubscriptionProvider>().SetData(cardData);
        currencyPrize.LoadCard();
        cardPrize.LoadCard();
        SceneObject.SetLayerRecursively(SceneObject.Layer);
        prizeCoordinators = [currencyPrize, cardPrize];

        while (true)
        {
            var ready = prizeCoordinators.All(prize => prize.Ready);
            // The mean of the prizes' progress: one at 1 and the other at 0.4 give 0.7. Readiness
            // is read before the yield, so the final value stands for a frame before the routine
            // ends.
            LoadProgress.Progress = prizeCoordinators.Sum(prize => prize.Progress) / prizeCoordinators.Length;
            yield return null;
            if (ready)
                yield break;
        }
    }

    private IEnumerator revealPrize(int index)
    {
        var prize = prizeCoordinators[index];
        // The focus releases the prize's own waiting routine, and the loop then waits until
        // TreasureBoxAnimationEventReceiver clears it from the prize's clip.
        prize.IsSequenceFocus = true;
        while (prize.IsSequenceFocus)
            yield return null;
        if (index + 1 < prizeCoordinators.Length)
            StartRoutine(revealPrize(index + 1));
    }

    /// <summary>The currency's archetype with a product of the item's own attributes, whose price is the amount.</summary>
    public static DataComposition getCurrencyDataComposition(
        ArchetypeComponent archetype,
        ReadOnlyAttributes attributes,
        ProductTypes productType
    )
    {
        var composition = new DataComposition();
        var image = archetype.TryGetOne<ImageData>()?.Clone();
        // Only an exact ImageData is added here. A derived image is copied by the loop below,
        // which skips the exact type, so neither is added twice.
        if (image?.GetType() == typeof(ImageData))
            composition.Add(image);
        if (archetype.Has<ProductComponent>())
            composition.Add(new ProductComponent(attributes, archetype.ArchetypeID, image as ImageData, productType));
        foreach (var component in archetype.Composition!)
            if (component.GetType() != typeof(ImageData) && component is not ProductComponent)
                composition.Add(component.Clone());
        return composition;
    }

    public static DataComposition getCardData(ArchetypeComponent archetype)
    {
        var stack = Finder.FindOrThrow<ArchetypesUtil>().GetCardStack(archetype.ArchetypeID, 0, 0)!;
        // The card prize looks for this component to learn whether the card lies face down.
        stack.Composition!.Add(new OpenedCardInfo(stack.Archetype));
        stack.Composition.Add(new EntityComponent(new EntityID(Guid.Empty), new AccountID(Guid.Empty), new MutableAttributes()));
        return stack.Composition;
    }
}
