using jux.versus;

namespace jux.rewards;

/// <summary>
/// A won reward presented over the screen, as a training match's chevron, a threshold of the versus
/// season's track and the tutorial scene present it: one card or item stands
/// alone, gathered out of sight until its face is made and then presented with its stars; several are dealt out three at once. The
/// screen behind is shaded by one shield, made at the first presentation and kept for the next, until <see cref="Clear"/>.
/// </summary>
public sealed class WonRewardPresentation
{
    private readonly VersusThreeCardRewardAnimController multiCardAnimController =
        Finder.FindOrThrow<VersusThreeCardRewardAnimController>();
    private readonly VersusSingleRewardAnimationController singleRewardAnimController =
        Finder.FindOrThrow<VersusSingleRewardAnimationController>();

    /// <summary>The clip of a single reward that grows in and stays in view, with the word that a click goes on.</summary>
    public const string HeldClip = "PresentHeld";

    /// <summary>The clip that takes a held reward away.</summary>
    public const string DismissClip = "PresentDismissed";

    /// <summary>The keys that take a held reward away as a click does, for a player at the keyboard.</summary>
    private static readonly Key[] ReadOnKeys = [Key.Return, Key.KeypadEnter, Key.Space, Key.Escape];

    private SceneObject? triggeredModalShield;
    private bool clicked;
    private bool unobstructed;

    /// <summary>A reward stands in full view and waits for the player's click to go.</summary>
    public bool WaitsForAClick { get; private set; }

    /// <summary>
    /// Presents the rewards, one thing or several cards, and keeps them in view until the player clicks anywhere or presses Return,
    /// Space or Escape, and only then takes them away: a won reward is read at the player's own pace, however slow the machine or
    /// the player. The shield stays until cleared.
    /// </summary>
    public IEnumerator PresentUntilClicked(GameRewardDefinition[] rewards, bool severalCards, string sound, string singleClip = HeldClip) =>
        untilClicked(
            present(
                severalCards,
                () => multiCardAnimController.SetCardsDataAndAnimate(rewards),
                () => singleRewardAnimController.SetRewardData(rewards),
                sound,
                singleClip
            ),
            severalCards
        );

    /// <summary>The same for a reward of the versus season's track.</summary>
    public IEnumerator PresentUntilClicked(VersusSeasonRewardData reward, bool severalCards, string sound, string singleClip = HeldClip) =>
        untilClicked(
            present(
                severalCards,
                () => multiCardAnimController.SetCardsDataAndAnimate(reward),
                () => singleRewardAnimController.SetRewardData(reward),
                sound,
                singleClip
            ),
            severalCards
        );

    private IEnumerator untilClicked(IEnumerator shown, bool severalCards)
    {
        yield return shown;
        // Listened to only once the reward stands in full view, so that no click from before it came takes it away unread.
        (clicked, unobstructed) = (false, false);
        var mouse = MouseManager.Instance;
        mouse.AddListener<MouseManager.MouseUp>(onClicked);
        WaitsForAClick = true;
        // A key typed into a field that has the keyboard is the field's, also in the frame in which Return ends the typing.
        var wasTyping = false;
        while (!clicked)
        {
            var (onTop, typing) = (rewardOnTop(), Keyboard.IsComposing);
            if (unobstructed && onTop && !typing && !wasTyping && ReadOnKeys.Any(readsOn))
                break;
            (unobstructed, wasTyping) = (onTop, typing);
            yield return null;
        }
        WaitsForAClick = false;
        mouse.RemoveListener<MouseManager.MouseUp>(onClicked);
        if (severalCards)
        {
            multiCardAnimController.Dismiss();
            yield return null;
            while (!multiCardAnimController.Idle)
                yield return null;
            yield break;
        }
        var anim = singleRewardAnimController.RewardAnim;
        anim.Play(DismissClip);
        yield return null;
        while (anim.IsPlayingClip(DismissClip))
            yield return null;
    }

    // A click or a key that answers what stands over the reward, a dialog say, is that one's alone: the reward counts only those
    // made while it has been the topmost thing, in this frame and the one before, as a dialog that a click closes may be gone
    // already by the time the click is heard.
    private void onClicked(MouseManager.MouseUp mouseUp) => clicked |= unobstructed && rewardOnTop();

    /// <summary>A key that reads on, unless the control that has the keyboard keeps it to itself, as an open list keeps Escape.</summary>
    private static bool readsOn(Key key) => Keyboard.WentDown(key) && !WidgetInput.SelectedTook(key);

    /// <summary>Whether nothing but the reward and its shade lies under the pointer, as anything shown over it covers them.</summary>
    private bool rewardOnTop() => MouseManager.FirstHit is not { } hit || isPresented(hit.Hit.Transform);

    private bool isPresented(Transform transform) =>
        transform.IsChildOf(multiCardAnimController.Transform)
        || transform.IsChildOf(singleRewardAnimController.Transform)
        || (triggeredModalShield.Exists() && transform.IsChildOf(triggeredModalShield.Transform));

    /// <summary>Takes the shade away and puts the stars out; nothing when nothing was presented.</summary>
    public void Clear()
    {
        if (!triggeredModalShield.Exists())
            return;
        triggeredModalShield.GetComponent<ModalShieldTransition>()?.TransitionOut();
        if (triggeredModalShield.GetComponent<Collider>() is { } collider)
            collider.Enabled = false;
        multiCardAnimController.ToggleStars(false);
        singleRewardAnimController.ToggleStars(false);
    }

    private IEnumerator present(bool severalCards, Action setSeveral, Action setSingle, string sound, string singleClip)
    {
        Sounds.Play(sound);
        (severalCards ? setSeveral : setSingle)();
        if (!triggeredModalShield.Exists())
            triggeredModalShield = (
                severalCards ? multiCardAnimController.ModalInstantiator : singleRewardAnimController.ModalInstantiator
            ).Instantiate();
        if (triggeredModalShield?.GetComponent<Collider>() is { } collider)
            collider.Enabled = true;
        triggeredModalShield?.GetComponent<ModalShieldTransition>()?.TransitionIn();
        if (severalCards)
        {
            while (!multiCardAnimController.RewardsDisplayed)
                yield return null;
            yield break;
        }
        yield return singleRewardAnimController.GatherCard();
        singleRewardAnimController.ToggleStars(true);
        singleRewardAnimController.RewardAnim.Play(singleClip);
        yield return null;
        while (singleRewardAnimController.RewardAnim.IsPlayingClip(singleClip))
            yield return null;
    }
}
