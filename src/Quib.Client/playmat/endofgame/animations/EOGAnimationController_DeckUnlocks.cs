using jux.rewards;

namespace jux.playmat;

/// <summary>The cards that a trainer-challenge win unlocked, up to four, beside the deck box they belong to.</summary>
public sealed class EOGAnimationController_DeckUnlocks : EOGAnimationController
{
    public const string DefaultAnimation = "";

    [Authored]
    public ClipPlayer animationClip = null!;

    /// <summary>One for each card slot, four in the template.</summary>
    [Authored]
    public List<TriggeredInstantiator> CardInstantiators = [];

    [Authored]
    public FuiTexture BoxRenderer = null!;

    [Authored]
    public string deckUnlockSingleAnimationName = "UnlockOne";

    [Authored]
    public string deckUnlockDoubleAnimationName = "UnlockTwo";

    [Authored]
    public string deckUnlockTriAnimationName = "UnlockThree";

    [Authored]
    public string deckUnlockQuadAnimationName = "UnlockFour";

    [Authored]
    public string unlockAnim_Aud = SoundIds.Reward;

    /// <summary>One entry for each unlocked copy, filled by the module.</summary>
    public List<GameRewardDefinition> Rewards { get; } = [];

    public string animationString { get; private set; } = DefaultAnimation;

    protected override void OnCreate()
    {
        animationClip.PlayAutomatically = false;
        animationClip.Stop();
    }

    /// <summary>More copies than slots show the first four, with the clip for four.</summary>
    public override void Init()
    {
        var shown = Rewards.Take(CardInstantiators.Count).ToList();
        animationString = shown.Count switch
        {
            1 => deckUnlockSingleAnimationName,
            2 => deckUnlockDoubleAnimationName,
            3 => deckUnlockTriAnimationName,
            >= 4 => deckUnlockQuadAnimationName,
            _ => DefaultAnimation,
        };
        for (var slot = 0; slot < shown.Count; slot++)
        {
            var card = CardInstantiators[slot].Instantiate();
            if (archUtil.GetArchetype(shown[slot].RewardProductID)?.Composition is { } data)
                card?.GetComponentInChildren<SubscriptionProvider>()?.SetData(data);
        }
        var extras = MatchSetupModel.Current?.PlayerExtras;
        BoxRenderer.LoadTextureFromAssetBundle(
            QuibDeckExtensions.GetDeckImageAndBundleFromGameExtras(extras?.DeckBox, extras?.DeckImage, extras?.ImageURL),
            showIfInvalid: true
        );
    }

    public override void Play()
    {
        Sounds.Play(unlockAnim_Aud);
        animationClip.PlayQueued(animationString);
        base.Play();
    }

    protected override void OnFrame()
    {
        if (hasStarted && !animationClip.IsPlaying)
            EndAnimation();
    }
}
