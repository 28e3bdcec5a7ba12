using jux.ui;

namespace jux.playmat;

/// <summary>
/// Shows one discard pile in a grid over the board: its stacks fly from the pile into the slots a page at a time, with a done button,
/// a stacked-cards check box, arrows and swipes to turn pages; closing flies them back.
/// </summary>
public sealed class DiscardViewerCommand : Command, IPileViewer
{
    private const float ControlScale = 0.3f;
    private const float ArrowOffset = 2f;
    private const float FadeSeconds = 0.2f;
    private const float FlippedDegrees = 180f;

    private readonly List<EntityCurveMotionCommand> motions = [];
    private readonly PlaymatGameModel model;
    private readonly EntityObject discard;
    private readonly EntityChildCountScaler? countScaler;
    private readonly SlottedGridLayout presentArea;
    private readonly CommandListenableButton doneButton;
    private readonly CommandListenableCheckbox stackedCheckbox;
    private CommandListenableButton? backwardButton;
    private CommandListenableButton? forwardButton;
    private readonly PlaymatProvider provider;
    private readonly SelectionUtils selection;
    private readonly Vector3 buttonAnchorPosition;
    private readonly int pageSize;
    private int stackCountSeen;
    private int pageCount;
    private int pageIndex;
    private int firstPageCount;
    private readonly Transform arrowTemplate;
    private bool forceEnd;
    private bool closing;

    /// <summary>The viewer was opened while a choice offered a card of the pile, to be picked in it.</summary>
    private readonly bool openedForChoice;
    private List<EntityCardStack> shownStacks = [];
    private List<EntityCardStack> stacks = [];

    /// <summary>The pile's stacks in stacked mode as they were built, before the chosen copies were stood apart.</summary>
    private List<EntityCardStack> pileStacks = [];

    /// <summary>The cards of the pile that the choice held when the stacks were last laid out.</summary>
    private readonly HashSet<EntityID> chosenLaidOut = [];
    private readonly PileViewerHeading? heading;

    public DiscardViewerCommand(
        EntityObject Discard,
        SlottedGridLayout PresentArea,
        Transform buttonTemplate,
        Transform ArrowButtonTemplate,
        Transform StackedCheckboxTemplate,
        Vector3 ButtonAnchorPosition,
        Vector3 CheckboxAnchorPosition
    )
    {
        provider = PlaymatProvider.Find();
        selection = SelectionUtils.Find();
        model = provider.model ?? throw new InvalidOperationException("A discard pile is viewed outside a match");
        model.pileViewerOpen = true;
        // Its window spans most of the board's width, which a board drawn larger would carry off the screen.
        World.FindComponent<FitMatToWindow>()?.HoldFramed(this);

        discard = Discard;
        countScaler = discard.GetComponentInChildren<EntityChildCountScaler>();
        countScaler?.updateShowRenderer(false);

        presentArea = PresentArea;
        pageSize = presentArea.slots.Count;
        buttonAnchorPosition = ButtonAnchorPosition;
        doneButton = PileViewerControls.InstantiateDoneButton(buttonTemplate, presentArea.Transform, buttonAnchorPosition, ControlScale);
        stackedCheckbox = PileViewerControls.InstantiateCheckbox(
            StackedCheckboxTemplate,
            presentArea.Transform,
            CheckboxAnchorPosition,
            ControlScale
        );
        arrowTemplate = ArrowButtonTemplate;
        openedForChoice = selection.HasValidChildForSelection(discard.Entity!);
        heading = provider.discardPresentBlackout.GetComponentInChildren<PileViewerHeading>(includeInactive: true);
        heading?.Show(headingText());
        InitializeCardEntities();
        InitializePaginationControls();
    }

    public int PageIndex => pageIndex;

    public int PageCount => pageCount;

    public IReadOnlyList<EntityCardStack> ShownStacks => shownStacks;

    public CommandListenableButton? ForwardButton => forwardButton;

    public CommandListenableButton? BackwardButton => backwardButton;

    public CommandListenableButton DoneButton => doneButton;

    public CommandListenableCheckbox StackedCheckbox => stackedCheckbox;

    public PileViewerHeading? Heading => heading;

    public void ForceEnd() => forceEnd = true;

    /// <summary>A swipe from left to right shows the previous page, one from right to left the next.</summary>
    public void Swipe(bool leftToRight) => CommandUtil.Execute(Page(!leftToRight));

    public void InitializeCardEntities()
    {
        stacks.Clear();
        pileStacks = GamePrefs.StackCards.Value ? InitializeStackedCards(discard.Entity!) : [];
        stacks = GamePrefs.StackCards.Value ? layOutChosen() : InitializeSingularCards(discard.Entity!);
    }

    /// <summary>One stack for each archetype of the pile, its copies counted.</summary>
    public List<EntityCardStack> InitializeStackedCards(EntityComponent pile) => EntityCardStack.StackedPile(pile, selection);

    /// <summary>One stack for each card of the pile, the top card first.</summary>
    public List<EntityCardStack> InitializeSingularCards(EntityComponent pile) => EntityCardStack.SinglePile(pile);

    public void InitializePaginationControls()
    {
        stackCountSeen = stacks.Count;
        pageCount = (int)MathF.Ceiling(stackCountSeen / (float)pageSize);
        firstPageCount = Math.Min(pageSize, stackCountSeen);
        if (pageSize < stackCountSeen)
            InstantiateArrowButton(arrowTemplate, left: false);
        else
            destroyArrow(ref forwardButton);
        // Pagination always restarts on the first page.
        destroyArrow(ref backwardButton);
    }

    public void InstantiateArrowButton(Transform template, bool left)
    {
        if ((left ? backwardButton : forwardButton) is not null)
            return;

        var arrow = template.Instantiate();
        var button = arrow.GetComponentOrThrow<CommandListenableButton>();
        button.ResetClick();
        arrow.Position = buttonAnchorPosition + new Vector3(left ? -ArrowOffset : ArrowOffset, 0f, 0f);
        if (left && arrow.GetComponentInChildren<SpriteWidget>() is { } sprite)
            sprite.Transform.LocalRotation = Quaternion.Euler(0f, FlippedDegrees, 0f);
        arrow.LocalScale = Vector3.One * ControlScale;
        arrow.SetParent(presentArea.Transform, keepWorldPose: true);
        if (left)
            backwardButton = button;
        else
            forwardButton = button;
    }

    protected override IEnumerator execute()
    {
        setBlackout(true);
        presentArea.SetAllCards(discard.Entity!.Children);
        shownStacks = [.. stacks.Take(firstPageCount)];
        motions.AddRange(shownStacks.Select(stack => PileViewerControls.Motion(stack.entities[0], ViewerPaths.DiscardPresent)));
        presentArea.SetStackedContents(shownStacks.Select(stack => stack.entities));
        yield return PileViewerControls.FlyOneAFrame(motions);

        while (!shouldClose())
        {
            if (forwardButton is { Clicked: true })
            {
                yield return Page(forward: true);
                forwardButton?.ResetClick();
            }
            if (backwardButton is { Clicked: true })
            {
                yield return Page(forward: false);
                backwardButton?.ResetClick();
            }
            if (stackedCheckbox.Checked != GamePrefs.StackCards.Value)
            {
                GamePrefs.StackCards.Set(stackedCheckbox.Checked);
                pageIndex = 0;
                InitializeCardEntities();
                InitializePaginationControls();
                yield return UpdateRenderers();
            }
            // Once answered, the choice's cards leave the pile: they are not laid out again, and the viewer closes.
            if (GamePrefs.StackCards.Value && !choiceAnswered() && chosenChanged())
                followChoice();
            // A choice of several cards may word its prompt anew after each one taken.
            heading?.Show(headingText());
            yield return null;
        }

        closing = true;
        doneButton.SceneObject.Destroy();
        stackedCheckbox.SceneObject.Destroy();
        destroyArrow(ref backwardButton);
        destroyArrow(ref forwardButton);
        motions.Clear();
        motions.AddRange(shownStacks.Select(stack => PileViewerControls.Motion(stack.entities[0], ViewerPaths.DiscardReturn)));
        presentArea.ClearContents();
        setBlackout(false);
        yield return PileViewerControls.FlyOneAFrame(motions);
        model.pileViewerOpen = false;
        World.FindComponent<FitMatToWindow>()?.LetGrow(this);
        countScaler?.updateShowRenderer(true);
    }

    public IEnumerator Page(bool forward)
    {
        if (forward)
        {
            if (pageIndex + 1 >= pageCount)
                yield break;
            pageIndex++;
            InstantiateArrowButton(arrowTemplate, left: true);
            if (pageIndex + 1 >= pageCount)
                destroyArrow(ref forwardButton);
        }
        else
        {
            if (pageIndex - 1 < 0)
                yield break;
            pageIndex--;
            InstantiateArrowButton(arrowTemplate, left: false);
            if (pageIndex - 1 < 0)
                destroyArrow(ref backwardButton);
        }
        yield return UpdateRenderers();
    }

    public IEnumerator UpdateRenderers()
    {
        PileViewerControls.SetFade(presentArea, true);
        yield return new WaitForSeconds(FadeSeconds);
        // A page turned by a swipe may end after the viewer has begun to close; the emptied grid must stay empty.
        if (closing)
            yield break;
        // The page is read after the fade: meanwhile a copy taken or given back in a choice may have laid the stacks out anew.
        var start = pageSize * pageIndex;
        var count = pageIndex == 0 ? firstPageCount : Math.Clamp(stackCountSeen - start, 0, pageSize);
        shownStacks = stacks.GetRange(start, count);
        presentArea.SetStackedContents(shownStacks.Select(stack => stack.entities));
        PileViewerControls.SetFade(presentArea, false);
    }

    /// <summary>The pile's stacks with the copies that the choice holds now stood apart, which are noted as laid out.</summary>
    private List<EntityCardStack> layOutChosen()
    {
        chosenLaidOut.Clear();
        foreach (var card in discard.Entity!.Children)
        {
            if (selection.WasPreviouslySelected(card.EntityID))
                chosenLaidOut.Add(card.EntityID);
        }
        return EntityCardStack.StandChosenCopiesApart(pileStacks, selection);
    }

    private bool chosenChanged()
    {
        var chosen = 0;
        foreach (var card in discard.Entity!.Children)
        {
            if (!selection.WasPreviouslySelected(card.EntityID))
                continue;
            if (!chosenLaidOut.Contains(card.EntityID))
                return true;
            chosen++;
        }
        return chosen != chosenLaidOut.Count;
    }

    /// <summary>
    /// A copy was taken from a stack, or given back to it: the page is laid out again at once, without the fade, the cards that now
    /// stand in other places sliding there, and the pagination follows the new number of places.
    /// </summary>
    private void followChoice()
    {
        var before = shownStacks.Select((stack, place) => (stack.entities[0], presentArea.PlaceOf(place))).ToDictionary();
        var held = shownStacks.ToDictionary(
            stack => stack.entities[0],
            stack => new EntityCurveMotionCommand(stack.entities[0], ViewerPaths.Stack(ViewerPaths.Settle)) { IsSecondary = true }
        );
        stacks = layOutChosen();
        stackCountSeen = stacks.Count;
        pageCount = (int)MathF.Ceiling(stackCountSeen / (float)pageSize);
        firstPageCount = Math.Min(pageSize, stackCountSeen);
        pageIndex = Math.Clamp(pageIndex, 0, Math.Max(0, pageCount - 1));
        var start = pageSize * pageIndex;
        shownStacks = stacks.GetRange(start, Math.Clamp(stackCountSeen - start, 0, pageSize));
        presentArea.SetStackedContents(shownStacks.Select(stack => stack.entities));

        // A short page stands about the grid's middle, so a place more or less moves every card of it, not only those after the change.
        var after = shownStacks.Select((stack, place) => (stack.entities[0], presentArea.PlaceOf(place))).ToDictionary();
        foreach (var (card, slide) in held)
        {
            if (after.TryGetValue(card, out var place) && place is { } to && before[card] is { } from && !to.Equals(from))
                slide.Play();
            else
                slide.Cancel();
        }
        if (pageCount > 1)
            InstantiateArrowButton(arrowTemplate, left: false);
        if (pageIndex + 1 >= pageCount)
            destroyArrow(ref forwardButton);
        if (pageIndex == 0)
            destroyArrow(ref backwardButton);
    }

    private bool shouldClose() =>
        doneButton.Clicked
        || showsDiscardCard(provider.abilitySelectArea)
        || showsDiscardCard(provider.targetSelectArea)
        || forceEnd
        || selection.IsInPrizeSelectionNode()
        || model.revealOpen && !model.playmatShownDuringReveal
        || choiceAnswered();

    /// <summary>
    /// The choice that the viewer was opened for no longer offers or holds a card of the pile: it was answered, and the viewer would
    /// otherwise lie over the rest of the game with cards that have left the pile.
    /// </summary>
    private bool choiceAnswered() => openedForChoice && !selection.HasAnyChildForSelection(discard.Entity!);

    /// <summary>
    /// The prompt strip stands aside while a pile viewer is open, so the viewer says what the choice that it was opened for asks;
    /// otherwise whose pile it shows.
    /// </summary>
    private string headingText()
    {
        if (openedForChoice && selection.selectionNode?.Prompt?.DisplayText is { Length: > 0 } prompt)
            return prompt;
        var own = ReferenceEquals(discard, provider.P1DiscardClickHandler.discardPile);
        return L.LT(own ? ViewerTexts.OwnDiscard : ViewerTexts.OpponentDiscard) ?? "";
    }

    private static bool showsDiscardCard(SingleCardArea area) =>
        EntityUtil.IsDiscard(area.DisplayedEntity?.TryGetOne<EntityComponent>()?.Parent);

    private void setBlackout(bool on)
    {
        provider.discardPresentBlackout.SetBool(ViewerFlags.On, on);
        provider.discardPresentBlackout.SetBool(ViewerFlags.Second, on);
    }

    private static void destroyArrow(ref CommandListenableButton? arrow)
    {
        if (arrow is not null)
            arrow.SceneObject.Destroy();
        arrow = null;
    }
}
