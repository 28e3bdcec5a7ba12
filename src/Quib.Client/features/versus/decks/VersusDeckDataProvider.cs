namespace jux.versus;

/// <summary>
/// The data of the versus screen's deck choice: it builds the selection model and runs the deck list's fill whenever the queue type
/// or the colour changes and whenever a deck was saved.
/// </summary>
public sealed class VersusDeckDataProvider : Behaviour
{
    [Authored]
    public DeckChoiceListDataSource DeckDataSource = null!;

    [Authored]
    public ListView DeckUIList = null!;

    [Authored]
    public bool isFriendChallengeDeckProvider;

    /// <summary>
    /// Leaving the versus screen leaves a player from the queue as the opponent chosen; the play screen, which offers other opponents
    /// too, keeps the one its player chose.
    /// </summary>
    [Authored]
    public bool choosesVersusWhenLeft = true;

    /// <summary>The season's reward list; a screen without one (the friend challenge's) holds the deck choice alone.</summary>
    [Authored(Optional = true)]
    public VersusPointRewardListDataSource? VersusRewardDataSource;

    /// <summary>The panel under the reward list, which blocks input on it while rewards are shown.</summary>
    [Authored(Optional = true)]
    public SceneObject? rewardsPanel;

    /// <summary>Makes the guide's callout that the first queue beyond the ready-made decks brings; absent, none shows.</summary>
    [Authored(Optional = true)]
    public TriggeredInstantiator? CalloutAnchor;

    private SubscriptionProvider subscriptionProvider = null!;
    private PlayScreenModel? scenarioModel;
    private DeckModel? deckModel;

    public DataComposition? data { get; private set; }

    public VersusDeckSelectionModel? selectedData { get; private set; }

    /// <summary>The callout on the kinds of game, once it was made.</summary>
    public NUXCalloutView? versusFlowTypeUpdateCallOut { get; private set; }

    protected override void OnStart()
    {
        subscriptionProvider = this.GetComponentOrThrow<SubscriptionProvider>();
        scenarioModel = PlayScreenModel.Find();
        deckModel = DeckModel.GetDeckModel();
        UpdateData();
        selectedData = data?.TryGetOne<VersusDeckSelectionModel>();
        // The first fill waits until a deck is chosen, unless nothing else would fill the list.
        RefreshDeckList();
        MessageCenterBehaviour.Find().AddListener<DeckSaved>(handleDeckSaved);
    }

    protected override void OnDestroyed()
    {
        if (choosesVersusWhenLeft)
            scenarioModel?.OpponentType = MatchSetupTypes.Opponent.PvP;
        Finder.TryFind<MessageCenterBehaviour>().OrNull()?.RemoveListener<DeckSaved>(handleDeckSaved);
    }

    public void UpdateData()
    {
        if (scenarioModel is null)
            return;
        var selection = new VersusDeckSelectionModel(scenarioModel);
        if (VersusRewardDataSource is null)
            data = new DataComposition(selection);
        else
        {
            var seasons = VersusSeasonManager.Find();
            var season = new VersusSeasonRewardsModel(rewardsPanel, UserModel.User(), VersusRewardDataSource, seasons);
            data = new DataComposition(selection, season, new VersusSeasonTimerData(seasons.SeasonConfig?.EndTime ?? 0));
            VersusRewardDataSource.SeasonData = season;
            VersusRewardDataSource.UpdateData(initialUpdate: true);
        }
        subscriptionProvider.SetData(data);
    }

    public void RefreshDeckList()
    {
        if (!isFriendChallengeDeckProvider)
            showTypeUpdateCalloutOnce();
        selectedData = subscriptionProvider.Data?.TryGetOne<VersusDeckSelectionModel>();
        if (scenarioModel is null || deckModel is null)
            return;
        CommandUtil.Execute(
            new SetupVersusDeckListCommand(
                scenarioModel,
                deckModel,
                DeckDataSource,
                selectedData,
                DeckUIList,
                isFriendChallengeDeckProvider
            )
        );
    }

    private void handleDeckSaved(DeckSaved message) => RefreshDeckList();

    private void showTypeUpdateCalloutOnce()
    {
        var visited = Finder.FindOrThrow<VisitedScenesDataProvider>();
        if (
            visited.HasVisitedScene(VisitedScenesDataProvider.VisitedScene.VersusUpdate)
            || subscriptionProvider.Data?.TryGetOne<VersusDeckSelectionModel>()?.SelectedQueueType
                is null
                    or DeckDefinitions.DeckType.ThemeDeck
        )
            return;
        versusFlowTypeUpdateCallOut = ShowCallout(CalloutAnchor, NUXScripts.VersusTypeUpdateCallout());
        visited.HaveVisitedScene(VisitedScenesDataProvider.VisitedScene.VersusUpdate);
    }

    /// <summary>Makes a guide's callout at an anchor and starts it on its script; none without an anchor.</summary>
    internal static NUXCalloutView? ShowCallout(TriggeredInstantiator? anchor, NUXCalloutModel script)
    {
        if (anchor.OrNull()?.Instantiate()?.GetComponent<NUXCalloutView>() is not { } view)
            return null;
        view.SceneObject.SetActive(true);
        view.Model = script;
        view.SetupPositions();
        return view;
    }
}
