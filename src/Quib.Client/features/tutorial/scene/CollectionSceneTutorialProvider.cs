namespace jux.tutorial;

/// <summary>
/// The end of the funnel in the collection: a scene tutorial that leads the player to the tutorial pack, has it opened and sends the
/// player on once the cards have been seen. Its subscribers sit below it; the opening moves it on through its provider.
/// </summary>
public sealed class CollectionSceneTutorialProvider : Behaviour
{
    public const string ModelKey = "CollectionPackTutorial";

    private SceneTutorialModel? model;
    private ProductOpeningProvider? opening;

    public SceneTutorialModel? Model => model;

    protected override void OnStart()
    {
        var tutorial = Finder.FindOrThrow<NUXManager>();
        if (tutorial.CurrentFunnelState != FunnelState.OpenBooster && !tutorial.ExistingUserOpeningPack)
            return;
        tutorial.SetTutorialPack();
        if (tutorial.TutorialPack is not { } pack)
            return;

        // The pack is listed as owned no more: it was opened already.
        if (CollectionModel.Instance.ArchetypesOwned.TryGetValue(pack, out var owned) && owned < 1)
        {
            tutorial.AdvanceFunnel();
            CommandUtil.Execute(new ChangeSceneCommand(SceneNames.LandingPage, forceLoad: false));
            return;
        }

        model = new SceneTutorialModel();
        model.UpdateWithNewTutorial(ModelKey, tutorial.EndOpenPackStep, NUXScripts.FunnelPackOpenSequence(pack));
        RequireComponent<SubscriptionProvider>().SetData(new DataComposition(model));
        opening = World.FindComponent<ProductOpeningProvider>();
        opening?.Advanced += advanceFromOpening;
        model.Advance();
    }

    protected override void OnDestroyed() => opening?.Advanced -= advanceFromOpening;

    private void advanceFromOpening() => model?.Advance();
}
