/*
 * Plays the card's part of the reveal around one shared OpenedCardInfo: this class polls its
 * Revealed flag, and TreasureBoxOpeningCardPrizeInputReceiver sets it on a tap. LoadCard must run
 * after the data is set and before Begin, because both the highlight and the sequence depend on
 * the card data it keeps.
 */
namespace jux.code.jux.gameModules.collection.treasureBox;

/// <summary>The card of the box. Below rare it rises face up; otherwise it lies face down, with a hint, until it is tapped.</summary>
public sealed class TreasureBoxOpeningCardPrizeCoordinator : TreasureBoxOpeningBasePrizeCoordinator
{
    public string anticipationAudioClip = SoundIds.PackAwaitReveal;

    [Authored]
    public SceneObject revealHand = null!;

    [Authored]
    public SceneObject revealHighlight = null!;

    private Routine? loadCardRoutine;
    private OpenedCardInfo? cardData;
    private float cardLoadingProgress;

    public override bool Ready => loadCardRoutine is { IsDone: true };

    public override float Progress => cardLoadingProgress;

    /// <summary>
    /// A finished animation is not enough: the card must also have been turned over.
    /// </summary>
    public override bool Done => animationRoutine is { IsDone: true } && cardData is { Revealed: true };

    protected override void OnStart() => revealHand.SetActive(false);

    public override void LoadCard()
    {
        cardData = GetComponent<SubscriptionProvider>()?.Data?.TryGetOne<OpenedCardInfo>();
        loadCardRoutine = StartRoutine(loadCard());
    }

    public override void Begin()
    {
        base.Begin();
        revealHighlight.SetActive(cardData is { Revealed: false });
    }

    private IEnumerator loadCard()
    {
        var renderer = GetComponentInChildren<CardImageRenderer>();
        yield return null;
        // A prize without a renderer skips the loop and counts as fully loaded.
        while (renderer is { IsLoading: true })
        {
            cardLoadingProgress = renderer.GetPercent();
            yield return null;
        }
        cardLoadingProgress = 1f;
    }

    protected override IEnumerator derivedSequence()
    {
        var anticipation = cardData is { Revealed: false } ? Sounds.Play(anticipationAudioClip) : null;
        slotAnimation?.Play(TreasureBoxSubItemAnimator.SubSequences.Reveal);
        yield return null;
        while (slotAnimation is { isPlaying: true })
            yield return null;
        // A card that is already face up is finished once the reveal clip ends; the hand and the
        // wait for a tap are for face-down cards.
        if (cardData is null or { Revealed: true })
            yield break;
        revealHand.SetActive(true);
        while (!cardData.Revealed)
            yield return null;
        revealHand.SetActive(false);
        revealHighlight.SetActive(false);
        anticipation?.Stop();
    }
}
