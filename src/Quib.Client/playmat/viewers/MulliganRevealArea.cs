using System.Globalization;
using FreeTypePlugin;

namespace jux.playmat;

/// <summary>
/// The window that shows the hands a player shuffled back for want of a basic creature, one page per hand. While a hand is shown its
/// cards are known to the match and drawn from clones; once the window goes, they are hidden again.
/// </summary>
public sealed class MulliganRevealArea : Behaviour
{
    [Authored]
    public Animator BlackoutAnimator = null!;

    [Authored]
    public MulliganCarouselRenderRequester CarouselRenderer = null!;

    [Authored]
    public FreeTypePluginTextArea SubHeaderText = null!;

    [Authored]
    public FreeTypePluginTextArea CardPaneText = null!;

    [Authored]
    public CommandListenableButton MulliganPageLeftButton = null!;

    [Authored]
    public CommandListenableButton MulliganPageRightButton = null!;

    [Authored]
    public CommandListenableButton DoneButton = null!;

    private PlaymatProvider provider = null!;
    private PlaymatGameModel model = null!;
    private int currentViewIndex;
    private int mulliganCount;
    private AccountID? owningPlayerID;
    private List<Dictionary<EntityID, ReadOnlyAttributes>> mulliganList = [];
    private readonly List<EntityID> previouslyIntroduced = [];
    private readonly Dictionary<EntityID, DataComposition> clonedEntities = [];

    public int CurrentViewIndex => currentViewIndex;

    public IReadOnlyDictionary<EntityID, DataComposition> ClonedEntities => clonedEntities;

    public void Initialize(MulliganRevealCardsEffect message)
    {
        mulliganList = message.EntityIDPiles;
        mulliganCount = mulliganList.Count - 1;
        owningPlayerID = message.Player;
        BlackoutAnimator.SetBool(ViewerFlags.On, true);
        // The server makes every card of every hand known before the window opens: the cards of the pages not yet shown, some of them
        // back in the hand on the board, are the window's alone as well.
        var entities = model.matchEntities!;
        foreach (var id in mulliganList.SelectMany(hand => hand.Keys).Distinct())
        {
            if (entities.All.TryGetValue(id, out var card) && card.Introduced)
                keepInWindow(card);
        }
        UpdatePageButtons();
        var whose = owningPlayerID == model.localAccount ? ViewerTexts.OwnMulligans : ViewerTexts.OpponentMulligans;
        SubHeaderText.Text = L.LT(message.Prompt?.ID ?? whose, mulliganList.Count);
        // A header of two lines breaks about halfway rather than leaving a word alone.
        SubHeaderText.MaxWidth = BalancedLines.Width(SubHeaderText, SubHeaderText.Text, SubHeaderText.MaxWidth);
        CardPaneText.Text = pageLabel();
        DoneButton.SetText(L.LT(ViewerTexts.Done) ?? "");
        PopulateIntroductions();
    }

    public void handleDoneClicked()
    {
        if (MatchSetupModel.Current?.MatchInfo is not { } match)
            throw new InvalidOperationException("The revealed hands are closed outside a match");

        MessageCenterBehaviour.Find().SendMessage(OutgoingRequests.UpdateUserTimeoutStatus(match.GameID.ToString()));
        close();
    }

    private void close()
    {
        foreach (var hand in mulliganList)
            Unintroduce(hand);
        if (BlackoutAnimator.Exists())
            BlackoutAnimator.SetBool(ViewerFlags.On, false);
        clonedEntities.Clear();
        // The window goes at the end of the frame; without their clones its places would draw the hand's own cards until then.
        CarouselRenderer.SceneObject.SetActive(false);
        SceneObject.Destroy();
    }

    public void HandleCardPaneScrollRight()
    {
        if (currentViewIndex >= mulliganCount)
            return;
        currentViewIndex++;
        UpdatePageButtons();
    }

    public void HandleCardPaneScrollLeft()
    {
        if (currentViewIndex <= 0)
            return;
        currentViewIndex--;
        UpdatePageButtons();
    }

    /// <summary>Stepping from one hand to the next takes back the hand before the one now shown.</summary>
    public void UpdatePageButtons()
    {
        MulliganPageLeftButton.SceneObject.SetActive(currentViewIndex > 0);
        MulliganPageRightButton.SceneObject.SetActive(currentViewIndex < mulliganCount);
        CardPaneText.Text = pageLabel();
        if (currentViewIndex > 0)
            Unintroduce(mulliganList[currentViewIndex - 1]);
        var hand = mulliganList[currentViewIndex];
        Introduce(hand);
        var entities = model.matchEntities!;
        CarouselRenderer.MulliganSetContents([.. hand.Keys.Select(id => entities[id])], clonedEntities);
    }

    /// <summary>The player's own hand cards that were known before stay known throughout.</summary>
    public void PopulateIntroductions()
    {
        if (owningPlayerID != model.localAccount || model.matchEntities?.Player1Zones.Hand is not { } hand)
            return;

        foreach (var card in hand.Children)
        {
            if (knownInOwnHand(card) && !previouslyIntroduced.Contains(card.EntityID))
                previouslyIntroduced.Add(card.EntityID);
        }
    }

    public void Introduce(Dictionary<EntityID, ReadOnlyAttributes> cards)
    {
        var entities = model.matchEntities!;
        foreach (var (id, attributes) in cards)
        {
            var known = entities.All.TryGetValue(id, out var existing) && existing.Introduced;
            var revealed = new MutableAttributes(attributes).AsReadOnly;
            entities.Introduce(id, known ? existing!.EntityName ?? "" : "", revealed);
            copyEntity(entities[id]);
            keepInWindow(entities[id]);
        }
    }

    public void Unintroduce(Dictionary<EntityID, ReadOnlyAttributes> cards)
    {
        foreach (var id in cards.Keys.Where(id => !previouslyIntroduced.Contains(id)))
        {
            if (!model.nodeRegistry.nodes.TryGetValue((Guid)id, out var node))
                throw new InvalidOperationException($"The revealed card {id} has no place in the match");

            node.Unintroduce();
            var entity = model.matchEntities![id];
            entity.Composition?.TryGetOne<ShownInWindowOnlyData>()?.On = false;
            entity.ResetAttributes();
            if (model.matchSetup is not { IsTrainerChallengeMatch: true })
                PlaymatUtil.updateCardSleeve(entity, model.matchSetup, model);
        }
    }

    protected override void OnCreate()
    {
        provider = PlaymatProvider.Find();
        model = provider.model ?? throw new InvalidOperationException("Revealed hands are shown outside a match");
        model.revealOpen = true;
        model.SetAllowZooming(true);
        model.SetAllowZoomingDiscard(false);
        // The friend chat and the game log open along the right edge, where the window's done button lies.
        PlaymatUtil.CloseGameLog(provider);
        PlaymatUtil.CloseCannedChat(provider);
    }

    protected override void OnFrame()
    {
        // After the player gave the match up, or once the game is over, as when it was lost on time, the hands wait for no Done: the
        // window goes without an answer, and the result follows.
        if (model.Resigned || model.gameCompleted)
        {
            close();
            return;
        }
        if (DoneButton.Clicked)
        {
            DoneButton.ResetClick();
            handleDoneClicked();
            return;
        }
        if (MulliganPageLeftButton.Clicked)
        {
            MulliganPageLeftButton.ResetClick();
            HandleCardPaneScrollLeft();
        }
        if (MulliganPageRightButton.Clicked)
        {
            MulliganPageRightButton.ResetClick();
            HandleCardPaneScrollRight();
        }
    }

    /// <summary>However the window goes, every revealed card is taken back.</summary>
    protected override void OnDestroyed()
    {
        model.revealOpen = false;
        foreach (var hand in mulliganList)
            Unintroduce(hand);
        if (BlackoutAnimator.Exists())
            BlackoutAnimator.SetBool(ViewerFlags.On, false);
        clonedEntities.Clear();
    }

    /// <summary>
    /// The window draws the copy; the card itself, where it lies on the board, stays face down as it was. That holds for every card
    /// that the window takes back when it goes, also one that the server made known a moment before it showed the hands: only the
    /// player's own hand cards, known before, stay known.
    /// </summary>
    private void keepInWindow(EntityComponent card)
    {
        if (!staysKnown(card) && card.Composition is { } shown)
            (shown.TryGetOne<ShownInWindowOnlyData>() ?? shown.Add(new ShownInWindowOnlyData())).On = true;
    }

    /// <summary>A card that the window leaves known when it goes; every other card it shows is known for the window alone.</summary>
    private bool staysKnown(EntityComponent card) =>
        previouslyIntroduced.Contains(card.EntityID)
        || (owningPlayerID == model.localAccount && card.Parent == model.matchEntities?.Player1Zones.Hand && knownInOwnHand(card));

    private bool knownInOwnHand(EntityComponent card) =>
        model.nodeRegistry.nodes.TryGetValue((Guid)card.EntityID, out var node) && node.IsIntroduced();

    /// <summary>The copy is the window's own and shows the card's face, also of a card that the board keeps face down meanwhile.</summary>
    private void copyEntity(EntityComponent target)
    {
        if (clonedEntities.ContainsKey(target.EntityID) || target.Composition is not { } shown)
            return;
        var copy = shown.Clone();
        copy.TryGetOne<ShownInWindowOnlyData>()?.On = false;
        clonedEntities[target.EntityID] = copy;
    }

    private string pageLabel() => L.LT(ViewerTexts.MulliganPage, (currentViewIndex + 1).ToString(CultureInfo.CurrentCulture)) ?? "";
}
