/*
 * Drives the look and state of one button by polling in OnFrame, while the press itself is run by
 * NextButtonClickHandler. Data flows one way through shared fields: the flags about the view and
 * the choice settle buttonIsActive, setHintAnimation then sets noOptionsLeft,
 * setLabelTextFromSelectionContext picks the words, and setDisplayState puts the result on the
 * image, label and animator. Later steps read fields that earlier ones wrote, so their order
 * matters. The label step is skipped while the activity, the choice and its number of available
 * selections stay the same. OnStart has to run first, since it finds the collaborators and saves
 * the default sprites.
 */
namespace jux.playmat;

/// <summary>
/// The one permanent action button of the board. Each frame it decides whether it may be pressed, what it says (end the turn, done,
/// cancel) and which face it shows, and it glows when nothing is left to do.
/// </summary>
public sealed class NextButton : Behaviour
{
    /// <summary>
    /// NextButtonClickHandler also sets this parameter to true on a press; the next setDisplayState
    /// writes it again from buttonIsActive.
    /// </summary>
    public const string InactiveParameter = "Inactive";
    public const string ActivateTrigger = "Activate";
    public const string NoOptionsParameter = "NoOptions";

    [Authored]
    public JuxFTPTextArea label = null!;

    /// <summary>The glow that says that nothing is left to do.</summary>
    [Authored(Optional = true)]
    public SceneObject? ButtonEffect2DAnimator;

    [Authored]
    public ImageButton imageButton = null!;

    [Authored(Optional = true)]
    public Animator? animator;

    [Authored(Optional = true)]
    public string noOptionsLeftNormalSprite = "";

    [Authored(Optional = true)]
    public string noOptionsLeftHoverSprite = "";

    [Authored(Optional = true)]
    public string cancelNormalSprite = "";

    [Authored(Optional = true)]
    public string cancelHoverSprite = "";

    [Authored(Optional = true)]
    public string cancelPressedSprite = "";

    [Authored(Optional = true)]
    public string cancelDisabledSprite = "";

    private ISelectionNode? current;
    /// <summary>
    /// Compared in OnFrame to notice that the same list node now offers a different number of
    /// selections; written only in the list branch of the label step.
    /// </summary>
    private int cachedAvailableSelectionCount;
    private Selection selection = null!;
    private SelectionUtils selections = null!;
    private JuxClickAndDragPile clickAndDrag = null!;
    private PlaymatProvider provider = null!;
    private ZoomRenderRequester zoomRenderRequester = null!;
    private JuxPromptListener prompter = null!;
    private string defaultNormalSprite = "";
    private string defaultHoverSprite = "";
    private string defaultPressedSprite = "";
    private string defaultDisabledSprite = "";
    /// <summary>
    /// Holds the activity as the flags gave it, before an empty label may switch buttonIsActive off
    /// later in the frame.
    /// </summary>
    private bool activeStateLastFrame;
    private bool noOptionsLeft;
    private bool activeChange;
    private bool buttonIsActive;
    private bool haveZeroNonSelectionInterruptActive;
    private bool haveZeroSelectionRelatedInterrupts;
    /// <summary>
    /// Starts each frame as CanCancel's answer; an orientation choice or the label step may then
    /// clear it, and updateImageButtonSprites picks the face by it.
    /// </summary>
    private bool showCancel;
    private bool labelSetEmpty;

    public bool IsActive => buttonIsActive;

    public bool NoOptionsLeft => noOptionsLeft;

    /// <summary>
    /// The sprites set on the button in the scene are saved as the default face before any repaint,
    /// because updateImageButtonSprites overwrites those same properties and could not restore them
    /// otherwise. A missing collaborator throws here.
    /// </summary>
    protected override void OnStart()
    {
        selection = Finder.FindOrThrow<Selection>();
        selections = Finder.FindOrThrow<SelectionUtils>();
        clickAndDrag = Finder.FindOrThrow<JuxClickAndDragPile>();
        provider = Finder.FindOrThrow<PlaymatProvider>();
        zoomRenderRequester = Finder.FindOrThrow<ZoomRenderRequester>();
        prompter = Finder.FindOrThrow<JuxPromptListener>();
        (defaultNormalSprite, defaultHoverSprite, defaultPressedSprite, defaultDisabledSprite) = (
            imageButton.NormalSprite,
            imageButton.HoverSprite,
            imageButton.PressedSprite,
            imageButton.DisabledSprite
        );
        setDisplayState();
    }

    protected override void OnFrame()
    {
        var node = selection.CurrentChoice;
        var model = provider.model;
        var discardActive = provider.view.discardRevealed || model?.pileViewerOpen == true;
        var zooming = zoomRenderRequester.Zooming;
        var coinFlipOrGoFirstChoice = node?.Kind is SelectionWire.Kinds.CoinFlipChoice or SelectionWire.Kinds.GoFirstChoice;
        showCancel = selections.CanCancel();

        // Prizes laid out over the board hide the button, unless the prizes are the choice and the button can answer it.
        var viewingPrizes =
            provider.P1PrizeClickHandler is { PrizesDisplayed: true } || provider.P2PrizeClickHandler is { PrizesDisplayed: true };
        // The "or" joins the two patterns, not the whole conditions: it must be a prize node, it
        // must allow cancelling or advancing, and the prize selection must not be hidden.
        var prizesOk =
            selections.IsInPrizeSelectionNode() && node is { MayCancel: true } or { MayAdvance: true } && !selections.PrizeSelectHidden;
        // One blocking state is enough to make this false. A null model counts as having no pile
        // viewer and no reveal open, so it does not block by itself.
        haveZeroNonSelectionInterruptActive =
            (!viewingPrizes || prizesOk)
            && !zooming
            && !coinFlipOrGoFirstChoice
            && !discardActive
            && !(prompter.OverrideShowPrompt && !selections.IsInDropCardsInPrizeNode())
            && !clickAndDrag.DragInProgress
            && model?.revealOpen != true;
        // The button needs an offer that it can answer: the choice is the offer's own root and not
        // a custom one, or advancing leads to no further node, or the choice can be cancelled.
        haveZeroSelectionRelatedInterrupts =
            selection.CurrentOffer is not null
            && node is not CompositeRevealEntityListTargetNode
            && (
                (ReferenceEquals(node, selection.CurrentOffer) && node is not ICustomChoice)
                || (node is { MayAdvance: true } && node.NodeToAdvanceTo() is null)
                || showCancel
            );

        // A paused prompt outranks every block above, because the press is then what resumes it.
        if (provider.PausedOnPrompt)
            buttonIsActive = true;
        else if (!haveZeroNonSelectionInterruptActive || !haveZeroSelectionRelatedInterrupts)
            buttonIsActive = false;
        else
            buttonIsActive = !selections.SelectingForAnAbility() || node?.MayAdvance == true;

        // An orientation choice is answered with this button, so it overrides the result above,
        // even during a zoom or a drag, and never shows the cancel face.
        if (node?.Kind == SelectionWire.Kinds.Orientation)
            (showCancel, buttonIsActive, haveZeroNonSelectionInterruptActive) = (false, true, true);

        // Must come before setDisplayState, which chooses sprites and label colour by
        // noOptionsLeft.
        setHintAnimation(buttonIsActive);
        if (buttonIsActive != activeStateLastFrame)
        {
            activeChange = true;
            activeStateLastFrame = buttonIsActive;
            setDisplayState();
        }

        // A choice that is not a list has no count to compare and passes as unchanged. In a list,
        // going from 3 available selections to 2 refreshes the label though the node is the same
        // object.
        var sameCount = node is not IEntityListSelection list || list.AvailableSelections.Count == cachedAvailableSelectionCount;
        if (!activeChange && ReferenceEquals(node, current) && sameCount)
            return;

        setLabelTextFromSelectionContext(node);
        // When only the choice or its count changed, the label decides: no words means an inactive
        // button. After a change of activity the flags' result stands, and setDisplayState hides a
        // button without words.
        if (!activeChange)
            buttonIsActive = !labelSetEmpty;
        setDisplayState();
        current = node;
        activeChange = false;
    }

    private void setHintAnimation(bool active)
    {
        var node = selection.CurrentChoice;
        var atMaximum = node is CompositeEntityListTargetNode composite && composite.isMaxSelected();
        // The first case needs a list that can be left, leads to no further node, and is either
        // full or out of selections. With 2 selections still available, it holds only if the
        // composite node is at its maximum.
        noOptionsLeft =
            active
            && (
                (
                    !clickAndDrag.DragInProgress
                    && node is IEntityListSelection list
                    && (list.MayCancel || list.MayAdvance)
                    && list.NodeToAdvanceTo() is null
                    && (atMaximum || list.AvailableSelections.Count == 0)
                ) || checkIfOnlyRetreatAvailable()
            );
        ButtonEffect2DAnimator?.SetActive(noOptionsLeft);
        animator?.SetBool(NoOptionsParameter, noOptionsLeft);
    }

    /// <summary>The only card left to choose is the active creature, and choosing it could only retreat it.</summary>
    private bool checkIfOnlyRetreatAvailable()
    {
        // Exactly one available selection passes; none or two fail. That one must also be the sole
        // child of the active spot.
        if (selection.CurrentChoice is not IEntityListSelection { AvailableSelections: [var only] })
            return false;
        var spot = provider.model?.matchEntities?.Player1Zones.ActiveVexling;
        return spot is { Children: [var active] } && active.EntityID == only && selections.NextActionSelectionIsRetreat(only);
    }

    private void setLabelTextFromSelectionContext(ISelectionNode? node)
    {
        labelSetEmpty = true;
        string? key = null;
        if (!buttonIsActive || node is null)
            key = provider.PausedOnPrompt ? ChoiceTexts.NextDone : null;
        else if (node.Kind == SelectionWire.Kinds.Orientation)
            key = ChoiceTexts.NextDone;
        else if (node is IEntityListSelection list)
        {
            cachedAvailableSelectionCount = list.AvailableSelections.Count;
            // Retreat cost still to be paid: with 2 selections available and no right to advance
            // yet, this is true and a cancellable node reads as cancel, even at a minimum of 0.
            // Once the node may advance, it is false.
            var waiting = node.Kind == SelectionWire.Kinds.RetreatCost && list.AvailableSelections.Count > 0 && !node.MayAdvance;
            if (node.MayCancel)
            {
                if (node.Kind == SelectionUtils.BenchTargetKind || (list.MinToSelect == 0 && !waiting))
                {
                    // Going on is a valid answer here, so the cancel face is dropped to match the
                    // words; the setDisplayState that follows in OnFrame paints it.
                    showCancel = false;
                    key = defaultLabel(node);
                }
                else if (waiting || (!noOptionsLeft && node.Kind == SelectionUtils.ActivePipTrayKind))
                    key = ChoiceTexts.NextCancel;
                else
                    key = defaultLabel(node);
            }
            else
                key = node.Parent is null ? ChoiceTexts.NextDone : defaultLabel(node);
        }
        else if (node is CustomChoiceInfoNode)
            key = ChoiceTexts.NextDone;

        label.Text = key is null ? "" : L.LT(key);
        labelSetEmpty = key is null;
    }

    /// <summary>At the start of the player's turn, going on means ending the turn, and the button says so.</summary>
    private static string defaultLabel(ISelectionNode node) =>
        node is SelectionWithTargetsAndActionsNode { Parent: null } ? ChoiceTexts.NextEndTurn : ChoiceTexts.NextDone;

    /// <summary>
    /// Run after the label step, since visibility depends on the label's text. Sprites are
    /// refreshed only while active, so an inactive button keeps the last face chosen, and
    /// UpdateLook comes last to work from the new values.
    /// </summary>
    private void setDisplayState()
    {
        imageButton.IsEnabled = buttonIsActive;
        imageButton.SceneObject.SetActive(buttonIsActive && !string.IsNullOrEmpty(label.Text));
        if (buttonIsActive)
        {
            animator?.SetTrigger(ActivateTrigger);
            updateImageButtonSprites();
        }
        animator?.SetBool(InactiveParameter, !buttonIsActive);
        imageButton.UpdateLook();
    }

    private void updateImageButtonSprites()
    {
        // The cancel face is the quiet dark one, on which the words are light.
        label.InitialColor = showCancel && !noOptionsLeft ? Palette.Text : Palette.Ink;
        // Only the normal and hover sprites depend on noOptionsLeft; the pressed and disabled ones
        // follow showCancel alone.
        if (showCancel)
        {
            imageButton.NormalSprite = noOptionsLeft ? noOptionsLeftNormalSprite : cancelNormalSprite;
            imageButton.HoverSprite = noOptionsLeft ? noOptionsLeftNormalSprite : cancelHoverSprite;
            imageButton.PressedSprite = cancelPressedSprite;
            imageButton.DisabledSprite = cancelDisabledSprite;
            return;
        }
        imageButton.NormalSprite = noOptionsLeft ? noOptionsLeftNormalSprite : defaultNormalSprite;
        imageButton.HoverSprite = noOptionsLeft ? noOptionsLeftHoverSprite : defaultHoverSprite;
        imageButton.PressedSprite = defaultPressedSprite;
        imageButton.DisabledSprite = defaultDisabledSprite;
    }
}
