namespace jux.shop;

/// <summary>A dealing layout and the path along which the cards fly into its slots.</summary>
public sealed class DealConfiguration
{
    /// <summary>0 matches any count.</summary>
    public int CardCount;

    public string ClipName = "";

    [Authored]
    public PackOpenSequenceCardSlot[] Slots = [];
}

/// <summary>One place of a dealing layout. Its first child is where a card there is enlarged to under the pointer.</summary>
public sealed class PackOpenSequenceCardSlot : Behaviour
{
    public string RareAnimClip = "";

    public string NonRareAnimClip = "";

    /// <summary>The hover-zoom target: the slot's first child, if it has one.</summary>
    public Transform? MozAt => Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
}

/// <summary>Deals a pack's cards into the slots of the layout for their count, and waits until every rare has been turned over.</summary>
public sealed class PackOpenSequenceDealer : Subscriber<OpenProductOptionsData>, IAnimationCoordinator
{
    public float normalAnimSpeedModifier = 1.15f;
    public float expeditedAnimSpeedModifier = 1.35f;

    [Authored]
    public ClipPlayer pathAnimator = null!;

    [Authored]
    public SceneObject deckObject = null!;

    [Authored]
    public SceneObject cardsRoot = null!;

    public string awaitRareRevealSound = SoundIds.PackAwaitReveal;
    public string dealingCompleteSound = SoundIds.PackDealt;

    [Authored]
    public DealConfiguration[] dealConfigs = [];

    private PackOpenSequenceCardSlot[] cardSlots = [];
    private OpenedCardSlotData[] cardData = [];
    private Routine? monitor;

    public bool Ready => true;

    public bool Done => monitor is { IsDone: true } && !pathAnimator.IsPlaying && cardData.All(card => card.Revealed);

    public void Begin() { }

    public void HandoffCards(OpenedCardSlotData[] cards)
    {
        string? clip = null;
        foreach (var config in dealConfigs.Where(config => config.CardCount == 0 || config.CardCount == cards.Length))
            (cardSlots, clip) = (config.Slots, config.ClipName);

        cardData = cards;
        cardsRoot.SetActive(true);
        for (var i = 0; i < cards.Length && i < cardSlots.Length; i++)
            cards[i].ParentSlot = cardSlots[i];

        var speed = Model is { expedited: true } ? expeditedAnimSpeedModifier : normalAnimSpeedModifier;
        foreach (var player in cardSlots.Select(slot => slot.GetComponent<ClipPlayer>()).Prepend(pathAnimator).OfType<ClipPlayer>())
        foreach (var each in player.Clips)
            if (player[each.Name] is { } playback)
                (playback.Speed, playback.Time) = (speed, 0f);
        pathAnimator.Replay(clip is { Length: > 0 } ? clip : null, speed);
        monitor = StartRoutine(watch());
    }

    private IEnumerator watch()
    {
        while (pathAnimator.IsPlaying)
            yield return null;

        if (cardData.All(card => card.Revealed))
        {
            foreach (var card in cardData)
                card.Idle = true;
            Sounds.Play(dealingCompleteSound);
            yield break;
        }

        var waiting = Sounds.Play(awaitRareRevealSound);
        foreach (var card in cardData)
            card.Idle = true;
        while (!cardData.All(card => card.Revealed))
            yield return null;
        waiting?.Stop();
        Sounds.Play(dealingCompleteSound);
    }
}
