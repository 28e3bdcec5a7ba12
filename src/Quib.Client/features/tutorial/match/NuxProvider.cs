namespace jux.tutorial;

/// <summary>
/// The guidance of a scripted tutorial match: a text panel at the top and one at the bottom of the screen, arrows on cards and on an
/// ability button, a full-screen picture, and a short note when the player does something the tutorial did not ask for.
/// </summary>
public sealed class NuxProvider : Behaviour
{
    /// <summary>Each panel, arrow and picture shows while this is true.</summary>
    public const string VisibleParameter = DoinkerRequester.VisibleParameter;

    /// <summary>Replays a visible panel's arrival for a new text.</summary>
    public const string RefreshTrigger = "Refresh";

    public const string MissingOverlayError = "No tutorial picture is built at ";

    public const float FailFeedbackSeconds = 5f;

    [Authored]
    public DoinkerRequester doinkerTemplate = null!;

    [Authored]
    public Animator abilityDoinkerTemplate = null!;

    [Authored]
    public JuxFTPTextArea dialogTextArea = null!;

    [Authored]
    public Animator dialogAnimator = null!;

    [Authored]
    public JuxFTPTextArea modalDialogTextArea = null!;

    [Authored]
    public Animator modalDialogAnimator = null!;

    private readonly List<DoinkerRequester> doinkers = [];

    public Animator? abilityDoinker { get; private set; }

    public Animator? overlay { get; private set; }

    public bool popupShowingFailFeedback { get; private set; }

    /// <summary>The lesson's note that a short refusal covers for a while, and shows again once the refusal has gone.</summary>
    private (string Text, bool BottomOfScreen)? note;

    public IReadOnlyList<DoinkerRequester> Doinkers => doinkers;

    public static NuxProvider Find() => Finder.FindOrThrow<NuxProvider>();

    /// <summary>
    /// The two guided games of a new player's first steps are played to their end: Escape opens no options over their lessons, as the
    /// back key does nothing on them.
    /// </summary>
    protected override void OnStart()
    {
        if (
            Finder.TryFind<NUXManager>()?.CurrentFunnelState is FunnelState.TutorialGame1 or FunnelState.TutorialGame2
            && Finder.TryFind<PlaymatProvider>() is { } playmat
        )
            playmat.optionsKeyHolds.Withheld = true;
    }

    public void SetDialog(string text, bool bottomOfScreen)
    {
        popupShowingFailFeedback = false;
        note = (text, bottomOfScreen);
        show(text, bottomOfScreen);
    }

    /// <summary>Hides both panels, whichever shows the popup.</summary>
    public void HideDialog(PopupID? popupID)
    {
        popupShowingFailFeedback = false;
        note = null;
        dialogAnimator.SetBool(VisibleParameter, false);
        modalDialogAnimator.SetBool(VisibleParameter, false);
    }

    public void SetFailFeedback(string text)
    {
        popupShowingFailFeedback = true;
        show(text, bottomOfScreen: false);
        StartRoutine(clearFailFeedbackLater());
    }

    /// <summary>
    /// A press that the board cannot take while the lesson waits on the player: the lesson's note is said again, as a refusal.
    /// </summary>
    public void RepeatNote()
    {
        if (note is { } shown)
            SetFailFeedback(shown.Text);
    }

    public DoinkerRequester SetDoinker(ArrowID? handle, EntityComponent entity)
    {
        var doinker = InstantiateUtil.Instantiate(doinkerTemplate, Transform, true);
        (doinker.entity, doinker.handle) = (entity, handle);
        doinkers.Add(doinker);
        return doinker;
    }

    /// <summary>
    /// While an arrow points at a card in a hand, the tutorial leads to that card alone: the hand's other cards are passed over when
    /// the playable cards are marked, so that the glow shows the same card as the arrow. So is a card of the hand that the lesson would
    /// refuse were it picked up, as it refuses every card while it asks for the attack: nothing glows that only earns a word.
    /// </summary>
    public bool LeadsPast(EntityComponent entity)
    {
        if (!EntityUtil.IsHand(entity.Parent))
            return false;
        if (refusedInHand(entity))
            return true;
        // Walked by hand: the hinter asks this of every card it marks, in every frame.
        var leadsInHand = false;
        foreach (var doinker in doinkers)
        {
            if (doinker.entity == entity)
                return false;
            leadsInHand |= doinker.entity?.Parent == entity.Parent;
        }
        return leadsInHand;
    }

    /// <summary>Whether an installed response answers the choice of this card in the hand with a denial; nothing is run or made.</summary>
    private static bool refusedInHand(EntityComponent entity)
    {
        if (Finder.TryFind<ClientEventResponder>() is not { } responder)
            return false;
        var archetype = entity.Composition?.TryGetOne<CardKindLookup>()?.ArchID;
        var responses = responder.Responses;
        for (var index = 0; index < responses.Count; index++)
        {
            if (responses[index] is { Event: CardInHandSelected inHand } response && EntitySelectedTrigger.Refers(inHand, archetype))
            {
                var actions = response.Actions;
                for (var action = 0; action < actions.Count; action++)
                    if (actions[action] is NopBlock)
                        return true;
            }
        }
        return false;
    }

    public void HideDoinkers(ArrowID? handle)
    {
        foreach (var doinker in doinkers.Where(doinker => doinker.handle == handle).ToList())
        {
            if (doinker.Exists)
                doinker.Hide();
            doinkers.Remove(doinker);
        }
    }

    /// <summary>
    /// Points an arrow at the button of the ability, and a click on the arrow presses that button; with no such button it stays where
    /// it was made and a click on it does nothing.
    /// </summary>
    public Animator SetAbilityDoinker(AbilityID? abilityID, IReadOnlyList<AbilityButtonCommand> buttons)
    {
        var parent = buttons.FirstOrDefault(button => button.AbilityID == abilityID)?.Button.Transform.Parent ?? Transform;
        var arrow = InstantiateUtil.Instantiate(abilityDoinkerTemplate, parent, true);
        abilityDoinker = arrow;
        foreach (var button in buttons.Where(button => button.AbilityID == abilityID))
        {
            button.Transform.ApplyToTransform(arrow.Transform);
            arrow.Transform.LocalScale = Vector3.One;
            arrow.SceneObject.GetComponentInChildren<ClickToCommandSender>()?.SetReceiver(button);
        }
        arrow.SetBool(VisibleParameter, true);
        return arrow;
    }

    /// <summary>The arrow fades out and then goes, so that the menu of a later turn holds only the arrow that it shows.</summary>
    public void HideAbilityDoinker()
    {
        if (abilityDoinker is not { } arrow)
            return;
        abilityDoinker = null;
        arrow.SetBool(VisibleParameter, false);
        arrow.SceneObject.Destroy(afterSeconds: Motion.Feedback);
    }

    public void SetOverlay(string resourcePath)
    {
        HideOverlay();
        if (Templates.Load(resourcePath) is not { } template)
        {
            Log.Error(MissingOverlayError + resourcePath);
            return;
        }
        var shown = template.Instantiate(Transform);
        overlay = shown.GetComponent<Animator>();
        overlay?.SetBool(VisibleParameter, true);
    }

    /// <summary>The picture leaves by its own animation.</summary>
    public void HideOverlay()
    {
        overlay?.SetBool(VisibleParameter, false);
        overlay = null;
    }

    private void show(string text, bool bottomOfScreen)
    {
        var (area, animator, other) = bottomOfScreen
            ? (modalDialogTextArea, modalDialogAnimator, dialogAnimator)
            : (dialogTextArea, dialogAnimator, modalDialogAnimator);
        area.Text = text;
        if (animator.GetBool(VisibleParameter))
        {
            animator.SetTrigger(RefreshTrigger);
            return;
        }
        animator.SetBool(VisibleParameter, true);
        other.SetBool(VisibleParameter, false);
    }

    /// <summary>
    /// The refusal goes after its time; the lesson's note that it covered comes back, since the server sends it only once, and the
    /// player would be left with an arrow and no words until the next step.
    /// </summary>
    private IEnumerator clearFailFeedbackLater()
    {
        yield return new WaitForSeconds(FailFeedbackSeconds);
        if (!popupShowingFailFeedback)
            yield break;
        if (note is { } covered)
            SetDialog(covered.Text, covered.BottomOfScreen);
        else
            HideDialog(null);
    }
}
