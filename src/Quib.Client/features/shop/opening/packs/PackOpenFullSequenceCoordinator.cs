namespace jux.shop;

/// <summary>
/// The booster pack sequence: the pack comes on screen and is torn with a tap, the cards are dealt commons first, the rares lie face
/// down until each is tapped, and the buttons follow.
/// </summary>
public sealed class PackOpenFullSequenceCoordinator : ProductOpeningSequenceCoordinator
{
    [Authored]
    public float panelFadeDuration = 0.4f;

    [Authored]
    public SceneObject background = null!;

    [Authored]
    public PackOpenSequencePackCoordinator packRenderer = null!;

    [Authored]
    public PackOpenSequenceCardCoordinator dealAnimator = null!;

    [Authored]
    public GenericMultiAnimationCoordinator postDealAnimator = null!;

    private Panel[] backgroundPanels = [];
    private OpenProductOptionsData? sequenceData;

    /// <summary>A dealt card is enlarged under the pointer as it stands now; the buttons wait until none is.</summary>
    public bool getMozActive() => dealAnimator.GetComponentsInChildren<OpenedBoosterCardMozController>().Any(card => card.Follow());

    protected override bool setupComplete => dealAnimator.CardsLoaded && packRenderer.Ready;

    protected override void start()
    {
        base.start();
        backgroundPanels = [.. background.GetComponentsInChildren<Panel>(includeInactive: true)];
    }

    protected override void dataChanged()
    {
        sequenceData = Data.TryGetOne<OpenProductOptionsData>();
        loadableData = new LoadableDataComponent([dealAnimator.LoadProgress, packRenderer.LoadProgress]);
    }

    protected override IEnumerator playSequence()
    {
        packRenderer.Begin();
        while (!packRenderer.PackDisplayed)
            yield return null;
        if (sequenceData is { expedited: true })
            while (LoadingDialogShown)
                yield return null;

        dealAnimator.ShowDeck();
        while (!packRenderer.Done)
            yield return null;

        foreach (var panel in backgroundPanels)
            panel.SceneObject.FadeTo(1f, panelFadeDuration);
        yield return new WaitForSeconds(panelFadeDuration);

        dealAnimator.Begin();
        while (!dealAnimator.Done)
            yield return null;

        ProductOpeningProvider.Get().Advance();
        postDealAnimator.Begin();
        while (!postDealAnimator.Done)
            yield return null;
    }
}
