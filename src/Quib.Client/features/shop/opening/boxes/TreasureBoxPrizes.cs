namespace jux.code.jux.gameModules.collection.treasureBox;

/// <summary>One prize of a treasure box: it rises from the box, waits for its turn, and reveals itself.</summary>
public class TreasureBoxOpeningBasePrizeCoordinator : Behaviour, IAnimationCoordinator
{
    /// <summary>This prize is the one being revealed; an animation event of the prize clears it.</summary>
    public bool IsSequenceFocus { get; set; }

    [Authored]
    public ClipPlayer templateAnimation = null!;

    protected TreasureBoxSubItemAnimator? slotAnimation;
    protected Routine? animationRoutine;

    public virtual bool Ready => true;

    public virtual bool Done => animationRoutine is { IsDone: true };

    public virtual float Progress => 1f;

    public virtual void Begin()
    {
        slotAnimation = Transform.Parent?.GetComponent<TreasureBoxSubItemAnimator>();
        animationRoutine = StartRoutine(startSequence());
    }

    public virtual void LoadCard() { }

    protected virtual IEnumerator derivedSequence()
    {
        yield return null;
    }

    private IEnumerator startSequence()
    {
        slotAnimation?.Play(TreasureBoxSubItemAnimator.SubSequences.Intro);
        while (slotAnimation is { isPlaying: true })
            yield return null;
        while (!IsSequenceFocus)
            yield return null;
        var derived = derivedSequence();
        while (derived.MoveNext())
            yield return derived.Current;
    }
}

/// <summary>The purse of the box: it bursts into sparks and presents its amount.</summary>
public sealed class TreasureBoxOpeningCoinPrizeCoordinator : TreasureBoxOpeningBasePrizeCoordinator
{
    [Authored]
    public ClipPlayer particlesAnimation = null!;

    public string presentationClip = "Present";

    public override void Begin()
    {
        particlesAnimation.Play();
        base.Begin();
    }

    protected override IEnumerator derivedSequence()
    {
        templateAnimation.Play(presentationClip);
        Sounds.Play(SoundIds.Coin);
        // The bar takes in the tokens as they are presented.
        Finder.TryFind<ProductOpeningProvider>()?.PresentBalances();
        yield return null;
        while (templateAnimation.IsPlayingClip(presentationClip))
            yield return null;
    }
}

/// <summary>Turns a face-down card of the box over when it is tapped, once it has the sequence's focus and has come to rest.</summary>
public sealed class TreasureBoxOpeningCardPrizeInputReceiver : Subscriber<OpenedCardInfo>
{
    private const float HalfTurn = 180f;

    [Authored]
    public TreasureBoxOpeningCardPrizeCoordinator coordinator = null!;

    [Authored]
    public Transform root = null!;

    private ClipPlayer? parentAnimation;
    private bool listening;

    // The slot that holds the prize: a card still rising from the box cannot be turned over.
    protected override void start() => parentAnimation = GetComponentInParent<TreasureBoxSubItemAnimator>()?.GetComponent<ClipPlayer>();

    protected override void modelChanged()
    {
        if (Model is null || Model.Revealed || listening)
            return;
        root.LocalRotation = Quaternion.Euler(0f, HalfTurn, 0f) * root.LocalRotation;
        Transform.AddListener<EntityClicked>(clicked);
        listening = true;
    }

    protected override void onDestroy()
    {
        if (listening)
            Transform.RemoveListener<EntityClicked>(clicked);
    }

    private void clicked(EntityClicked evt)
    {
        evt.StopBubbling();
        if (Model.Revealed || parentAnimation is { IsPlaying: true } || !coordinator.IsSequenceFocus)
            return;
        Transform.RemoveListener<EntityClicked>(clicked);
        listening = false;
        Model.Revealed = true;
        root.GetComponent<ClipPlayer>()?.Play();
        Sounds.Play(SoundIds.CardFlip);
    }
}

/// <summary>The amount of the box's currency: the display price of the product's first price.</summary>
public sealed class TreasureBoxOpeningCurrencyController : Subscriber<ProductComponent>
{
    public const string Placeholder = "";

    [Authored]
    public JuxFTPTextArea amountLabel = null!;

    protected override void modelChanged() => amountLabel.Text = Model?.Prices is [var first, ..] ? first.DisplayPrice : Placeholder;
}

/// <summary>The clips of a prize's slot: the rise from the box, the reveal and the clearing away.</summary>
public sealed class TreasureBoxSubItemAnimator : Behaviour
{
    public enum SubSequences
    {
        Intro = 0,
        Reveal = 1,
        Cleanup = 2,
    }

    public string[] clips = [];

    private ClipPlayer player = null!;

    public bool isPlaying => player.IsPlaying;

    protected override void OnCreate() => player = this.GetComponentOrThrow<ClipPlayer>();

    public void Play(SubSequences clip)
    {
        if ((int)clip < clips.Length)
            player.Play(clips[(int)clip]);
    }

    public bool IsPlaying(SubSequences clip) => (int)clip < clips.Length && player.IsPlayingClip(clips[(int)clip]);
}

/// <summary>Closes the box: the box sinks and the prizes clear away, or at once after the server refused the opening.</summary>
public sealed class TreasureBoxOpeningTransitionBehaviour : TransitionBehaviour
{
    public const string CloseTrigger = "Close";

    [Authored]
    public Animator treasureBoxAnimator = null!;

    [Authored]
    public TreasureBoxSubItemAnimator[] subItemAnimators = [];

    public string doneState = "Done";

    public bool Failed { get; set; }

    public override void TransitionIn() => StartRoutine(arrived());

    public override void TransitionOut()
    {
        treasureBoxAnimator.SetTrigger(CloseTrigger);
        foreach (var slot in subItemAnimators)
            slot.Play(TreasureBoxSubItemAnimator.SubSequences.Cleanup);
        StartRoutine(waitUntilReady());
    }

    private IEnumerator arrived()
    {
        yield return null;
        onTransitionInComplete();
    }

    private IEnumerator waitUntilReady()
    {
        yield return null;
        if (Failed)
        {
            onTransitionOutComplete();
            yield break;
        }
        while (treasureBoxAnimator.StateName != doneState || subItemAnimators.Any(slot => slot.isPlaying))
            yield return null;
        onTransitionOutComplete();
    }
}

/// <summary>The box's buttons. Each acts once.</summary>
public sealed class TreasureBoxOpeningButtonsController : Subscriber
{
    private bool actionUsed;
    private bool doneUsed;

    /// <summary>Would start a sequence with no data and no request behind it, so its button is never shown.</summary>
    public void actionClicked()
    {
        if (actionUsed)
            return;
        actionUsed = true;
        ProductOpeningProvider.Get().StartSequence(ProductOpeningProvider.SequenceTypes.TreasureBox, new DataComposition());
    }

    public void doneClicked()
    {
        if (doneUsed)
            return;
        doneUsed = true;
        ProductOpeningProvider.Get().CloseSequence();
    }
}

/// <summary>Lets a prize's clip say when the prize counts as revealed, so that the next one takes the focus.</summary>
public sealed class TreasureBoxAnimationEventReceiver : Behaviour
{
    [Authored]
    public TreasureBoxOpeningBasePrizeCoordinator coordinator = null!;

    public void setAsRevealed() => coordinator.IsSequenceFocus = false;
}
