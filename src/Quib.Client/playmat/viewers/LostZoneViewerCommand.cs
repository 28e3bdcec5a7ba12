/*
 * Lays both players' lost zone cards out in two grids, waits for a reason to close, then flies the
 * shown cards back. The constructor marks the viewer open and builds stacks, pagers and controls;
 * execute plays the opening flights, polls the controls and undoes the opening. Page turns come
 * from that loop or from Swipe, whose routine runs beside it on the same pagers and grids. The
 * open mark and the framing hold are taken at construction and released at the end of execute, so
 * a command once made must run to its end.
 */
using jux.ui;

namespace jux.playmat;

/// <summary>
/// Shows both players' lost zones at once, each in a grid of its own that pages by itself, with one done button and one stacked-cards
/// check box for both.
/// </summary>
public sealed class LostZoneViewerCommand : Command, IPileViewer
{
    private const float ControlScale = 0.3f;
    private const float FadeSeconds = 0.2f;

    /// <summary>
    /// Holds the opening flights first and, once cleared, the return flights.
    /// </summary>
    private readonly List<EntityCurveMotionCommand> motions = [];
    private readonly PlaymatGameModel model;
    private readonly EntityObject lostZoneP1;
    private readonly EntityObject lostZoneP2;
    private readonly Collider colliderP1;
    private readonly Collider colliderP2;
    private readonly SlottedGridLayout presentAreaP1;
    private readonly SlottedGridLayout presentAreaP2;
    private readonly CommandListenableButton doneButton;
    private readonly CommandListenableCheckbox stackedCheckbox;
    /// <summary>
    /// An arrow field is null while its pager has no page in that direction; updateButton relies on
    /// this to know whether an arrow exists.
    /// </summary>
    private CommandListenableButton? backwardButtonP1;
    private CommandListenableButton? backwardButtonP2;
    private CommandListenableButton? forwardButtonP1;
    private CommandListenableButton? forwardButtonP2;
    private readonly PlaymatProvider provider;
    private readonly SelectionUtils selection;
    private readonly Transform forwardAnchorP1;
    private readonly Transform forwardAnchorP2;
    private readonly Transform backwardAnchorP1;
    private readonly Transform backwardAnchorP2;
    private readonly Transform arrowTemplate;
    private bool forceEnd;
    private bool closing;
    /// <summary>
    /// The pager reads this same list rather than a copy and caches its count, so list and pager
    /// are replaced together.
    /// </summary>
    private List<EntityCardStack> stacksP1 = [];
    private List<EntityCardStack> stacksP2 = [];
    private PagedList<EntityCardStack> pagerP1 = null!;
    private PagedList<EntityCardStack> pagerP2 = null!;

    public LostZoneViewerCommand(
        EntityObject LostZoneP1,
        EntityObject LostZoneP2,
        Collider LostZoneP1Collider,
        Collider LostZoneP2Collider,
        SlottedGridLayout PresentAreaP1,
        SlottedGridLayout PresentAreaP2,
        Transform buttonTemplate,
        Transform ArrowButtonTemplate,
        Transform StackedCheckboxTemplate,
        Transform ForwardButtonAnchorP1,
        Transform BackwardButtonAnchorP1,
        Transform ForwardButtonAnchorP2,
        Transform BackwardButtonAnchorP2,
        Vector3 DoneButtonAnchorPosition,
        Vector3 CheckboxAnchorPosition
    )
    {
        provider = PlaymatProvider.Find();
        selection = SelectionUtils.Find();
        model = provider.model ?? throw new InvalidOperationException("A lost zone is viewed outside a match");
        // Set before the command first runs, so a further tap on a pile is already turned away by
        // the tap handler.
        model.pileViewerOpen = true;
        // Its window spans most of the board's width, which a board drawn larger would carry off the screen.
        World.FindComponent<FitMatToWindow>()?.HoldFramed(this);
        (lostZoneP1, lostZoneP2, colliderP1, colliderP2) = (LostZoneP1, LostZoneP2, LostZoneP1Collider, LostZoneP2Collider);
        (presentAreaP1, presentAreaP2) = (PresentAreaP1, PresentAreaP2);
        (forwardAnchorP1, backwardAnchorP1, forwardAnchorP2, backwardAnchorP2) = (
            ForwardButtonAnchorP1,
            BackwardButtonAnchorP1,
            ForwardButtonAnchorP2,
            BackwardButtonAnchorP2
        );
        // The done button and check box serve both grids, so they hang from the parent of the
        // first grid, or from that grid itself when it has no parent.
        var controls = presentAreaP1.Transform.Parent ?? presentAreaP1.Transform;
        doneButton = PileViewerControls.InstantiateDoneButton(buttonTemplate, controls, DoneButtonAnchorPosition, ControlScale);
        stackedCheckbox = PileViewerControls.InstantiateCheckbox(StackedCheckboxTemplate, controls, CheckboxAnchorPosition, ControlScale);
        arrowTemplate = ArrowButtonTemplate;
        // Needs the present areas, whose slot counts become the page sizes; the arrows below need
        // the pagers made here and the arrow template.
        InitializeCardEntities();
        UpdateArrowButtons();
    }

    public PagedList<EntityCardStack> PagerP1 => pagerP1;

    public PagedList<EntityCardStack> PagerP2 => pagerP2;

    public CommandListenableButton DoneButton => doneButton;

    public CommandListenableButton? ForwardButtonP1 => forwardButtonP1;

    public CommandListenableButton? ForwardButtonP2 => forwardButtonP2;

    /// <summary>
    /// Only raises a flag that the loop in execute reads at its next check; the tap handler steps
    /// the command once right afterwards so that closing starts at once.
    /// </summary>
    public void ForceEnd() => forceEnd = true;

    /// <summary>
    /// A swipe from left to right goes back a page, hence the negation.
    /// </summary>
    public void Swipe(bool leftToRight, bool player1) =>
        CommandUtil.Execute(player1 ? Page(!leftToRight, pagerP1, presentAreaP1) : Page(!leftToRight, pagerP2, presentAreaP2));

    /// <summary>
    /// Makes new stacks and new pagers, both at page 0, from the current stacking preference. With
    /// 23 stacks and 10 slots a pager has 3 pages, the last holding 3 stacks. The arrows still
    /// reflect the old pagers until UpdateArrowButtons is called.
    /// </summary>
    public void InitializeCardEntities()
    {
        stacksP1 = stacksOf(lostZoneP1);
        stacksP2 = stacksOf(lostZoneP2);
        pagerP1 = new(stacksP1, presentAreaP1.slots.Count);
        pagerP2 = new(stacksP2, presentAreaP2.slots.Count);
    }

    /// <summary>
    /// Can be repeated freely: an arrow changes only when its pager's ability to page has changed.
    /// The results must go back into the fields, or a removed arrow would still count as present.
    /// </summary>
    public void UpdateArrowButtons()
    {
        forwardButtonP1 = UpdateForwardButton(forwardButtonP1, pagerP1, forwardAnchorP1, presentAreaP1.Transform);
        forwardButtonP2 = UpdateForwardButton(forwardButtonP2, pagerP2, forwardAnchorP2, presentAreaP2.Transform);
        backwardButtonP1 = UpdateBackwardButton(backwardButtonP1, pagerP1, backwardAnchorP1, presentAreaP1.Transform);
        backwardButtonP2 = UpdateBackwardButton(backwardButtonP2, pagerP2, backwardAnchorP2, presentAreaP2.Transform);
    }

    /// <summary>The arrow now shown that turns the page forward: made when the pager can page on, removed when it no longer can.</summary>
    public CommandListenableButton? UpdateForwardButton(
        CommandListenableButton? button,
        PagedList<EntityCardStack> pager,
        Transform anchor,
        Transform parent
    ) => updateButton(button, pager.CanPageForward, anchor, parent);

    public CommandListenableButton? UpdateBackwardButton(
        CommandListenableButton? button,
        PagedList<EntityCardStack> pager,
        Transform anchor,
        Transform parent
    ) => updateButton(button, pager.CanPageBackward, anchor, parent);

    /// <summary>One stack for each archetype of the zone, its copies counted.</summary>
    public List<EntityCardStack> InitializeStackedCards(EntityComponent zone) => EntityCardStack.StackedPile(zone, selection);

    /// <summary>One stack for each card of the zone.</summary>
    public List<EntityCardStack> InitializeSingularCards(EntityComponent zone) => EntityCardStack.SinglePile(zone);

    protected override IEnumerator execute()
    {
        provider.lostZonePresentBlackout.SetBool(ViewerFlags.On, true);
        (colliderP1.Enabled, colliderP2.Enabled) = (true, true);
        presentAreaP1.SetAllCards(lostZoneP1.Entity!.Children);
        presentAreaP2.SetAllCards(lostZoneP2.Entity!.Children);
        pagerP1.ResetPageIndex();
        pagerP2.ResetPageIndex();
        // The flights are made while the cards still lie in their zones, since a flight starts
        // from where its card is drawn; only then do the grids take the cards.
        addMotions(ViewerPaths.LostZonePresent);
        presentAreaP1.SetStackedContents(pagerP1.ActiveRange.Select(stack => stack.entities));
        presentAreaP2.SetStackedContents(pagerP2.ActiveRange.Select(stack => stack.entities));
        yield return PileViewerControls.FlyOneAFrame(motions);

        // Closing is checked once per pass, so a page turn begun by this loop finishes its fade
        // first.
        while (!shouldClose())
        {
            yield return pageIfClicked(forwardButtonP1, forward: true, pagerP1, presentAreaP1);
            yield return pageIfClicked(backwardButtonP1, forward: false, pagerP1, presentAreaP1);
            yield return pageIfClicked(forwardButtonP2, forward: true, pagerP2, presentAreaP2);
            yield return pageIfClicked(backwardButtonP2, forward: false, pagerP2, presentAreaP2);
            // The two agree at first because the check box is made from the preference; they
            // differ only after one of them changes, and the check box wins.
            if (stackedCheckbox.Checked != GamePrefs.StackCards.Value)
            {
                // Must be stored before the stacks are rebuilt, because stacksOf reads the
                // preference and not the check box.
                GamePrefs.StackCards.Set(stackedCheckbox.Checked);
                pagerP1.ResetPageIndex();
                pagerP2.ResetPageIndex();
                InitializeCardEntities();
                UpdateArrowButtons();
                // The grids fade one after the other, so a change of stacking takes about 0.4
                // seconds.
                yield return UpdateRenderers(pagerP1, presentAreaP1);
                yield return UpdateRenderers(pagerP2, presentAreaP2);
            }
            yield return null;
        }

        closing = true;
        doneButton.SceneObject.Destroy();
        stackedCheckbox.SceneObject.Destroy();
        foreach (var arrow in new[] { forwardButtonP1, forwardButtonP2, backwardButtonP1, backwardButtonP2 })
            arrow?.SceneObject.Destroy();
        // Opening flights still being started are not lost, as FlyOneAFrame walks its own copy of
        // the list.
        motions.Clear();
        // Made before the grids are emptied, so the cards set out from their slots. Only the pages
        // now shown fly back.
        addMotions(ViewerPaths.LostZoneReturn);
        presentAreaP1.ClearContents();
        presentAreaP2.ClearContents();
        provider.lostZonePresentBlackout.SetBool(ViewerFlags.On, false);
        (colliderP1.Enabled, colliderP2.Enabled) = (false, false);
        yield return PileViewerControls.FlyOneAFrame(motions);
        // Released only after the return flights have ended, so no pile viewer opens by a tap
        // while cards are still in the air.
        model.pileViewerOpen = false;
        World.FindComponent<FitMatToWindow>()?.LetGrow(this);
    }

    /// <summary>
    /// The guard is needed because the pager's own steps check no bounds. On page index 2 of 3,
    /// paging forward ends here with nothing changed. Otherwise the index and arrows change at
    /// once, and the cards follow after the fade.
    /// </summary>
    public IEnumerator Page(bool forward, PagedList<EntityCardStack> data, SlottedGridLayout area)
    {
        if (!(forward ? data.CanPageForward : data.CanPageBackward))
            yield break;

        if (forward)
            data.PageForward();
        else
            data.PageBackward();
        UpdateArrowButtons();
        yield return UpdateRenderers(data, area);
    }

    public IEnumerator UpdateRenderers(PagedList<EntityCardStack> data, SlottedGridLayout area)
    {
        PileViewerControls.SetFade(area, true);
        yield return new WaitForSeconds(FadeSeconds);
        // A page turned by a swipe may end after the viewer has begun to close; the emptied grid must stay empty.
        if (closing)
            yield break;
        // The page is read after the wait, so if the index moved again during the fade, the newest
        // page is shown.
        area.SetStackedContents(data.ActiveRange.Select(stack => stack.entities));
        PileViewerControls.SetFade(area, false);
    }

    /// <summary>
    /// The click stays set until the turn is over and is then cleared, so it turns one page. An
    /// arrow that the turn itself removed, as on reaching the last page, no longer exists and is
    /// not reset.
    /// </summary>
    private IEnumerator pageIfClicked(CommandListenableButton? arrow, bool forward, PagedList<EntityCardStack> data, SlottedGridLayout area)
    {
        if (arrow is not { Clicked: true })
            yield break;

        yield return Page(forward, data, area);
        if (arrow.Exists())
            arrow.ResetClick();
    }

    private List<EntityCardStack> stacksOf(EntityObject zone) =>
        GamePrefs.StackCards.Value ? InitializeStackedCards(zone.Entity!) : InitializeSingularCards(zone.Entity!);

    /// <summary>
    /// Makes, removes or keeps an arrow, so that it exists just while paging is possible. With 2
    /// pages, page 0 has only the forward arrow; turning to page 1 destroys it, returns null for
    /// its field and makes the backward one.
    /// </summary>
    private CommandListenableButton? updateButton(CommandListenableButton? button, bool canPage, Transform anchor, Transform parent)
    {
        if (button is null && canPage)
        {
            var arrow = arrowTemplate.Instantiate();
            var made = arrow.GetComponentOrThrow<CommandListenableButton>();
            made.ResetClick();
            (arrow.Position, arrow.LocalScale) = (anchor.Position, anchor.LocalScale);
            // Only the sprite takes the anchor's rotation, which lets one template point either
            // way.
            if (arrow.GetComponentInChildren<SpriteWidget>() is { } sprite)
                sprite.Transform.LocalRotation = anchor.LocalRotation;
            // Parented after it was placed, keeping its world pose, so the grid's own position and
            // scale do not shift it off the anchor.
            arrow.SetParent(parent, keepWorldPose: true);
            return made;
        }
        if (button is not null && !canPage)
        {
            button.SceneObject.Destroy();
            return null;
        }
        return button;
    }

    /// <summary>
    /// Adds one flight per shown stack, for its first card, so a stack of four copies flies once
    /// and an empty stack would fail. Player 1's stacks come first: with 3 and 2 stacks, the fifth
    /// flight starts four frames after the first.
    /// </summary>
    private void addMotions(string[] tags)
    {
        foreach (var stack in pagerP1.ActiveRange.Concat(pagerP2.ActiveRange))
            motions.Add(PileViewerControls.Motion(stack.entities[0], tags));
    }

    /// <summary>
    /// Besides the done button and a forced end, the viewer gives way to a selection that shows a
    /// card lying in a lost zone, to prize selection, and to an open reveal unless the playmat is
    /// shown during it.
    /// </summary>
    private bool shouldClose() =>
        doneButton.Clicked
        || showsLostCard(provider.abilitySelectArea)
        || showsLostCard(provider.targetSelectArea)
        || forceEnd
        || selection.IsInPrizeSelectionNode()
        || model.revealOpen && !model.playmatShownDuringReveal;

    private static bool showsLostCard(SingleCardArea area) =>
        EntityUtil.IsLostZone(area.DisplayedEntity?.TryGetOne<EntityComponent>()?.Parent);
}
