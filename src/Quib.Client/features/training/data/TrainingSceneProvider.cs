namespace jux.training;

/// <summary>Asks the server where the player stands in the training mode, and builds the scene's data for every view of it.</summary>
public sealed class TrainingSceneProvider : PvESceneProvider
{
    protected override IEnumerator? OnStartRoutine() => start();

    private IEnumerator start()
    {
        Provider = RequireComponent<SubscriptionProvider>();
        CommandUtil.Execute(new UpdatePortraitsCommand());
        var center = MessageCenterBehaviour.Find();
        center.SendMessage(LeagueAndGymRequests.LeagueAndGymModeGetStatus(TrainingWire.TrainingSubMode));
        center.SendMessage(LeagueAndGymRequests.LeagueAndGymModeGetRewards(TrainingWire.TrainingSubMode));

        var intro = new TrainingIntroState();
        var composition = new DataComposition(
            new TrainingOpponentsData(),
            new PVEPlayerData(),
            new PvEModeRewardsData(),
            new TrainingRewardsModel(),
            new TrainingProgressModel(),
            intro,
            new TrainingInterstitialData(),
            new SceneTutorialModel()
        );
        Provider.SetData(composition);
        intro.SetSceneDataConstructed(true);

        // The navigation bar of the scene may come up after this component.
        GlobalNavSubscriptionProvider? navigation;
        while ((navigation = Finder.TryFind<GlobalNavSubscriptionProvider>()) is null)
            yield return null;
        navigation.SetData(composition);
    }
}
