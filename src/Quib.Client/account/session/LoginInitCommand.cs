using jux.challenge;

namespace jux.account;

/// <summary>The last phase of signing in. It ends by starting the command that picks the first scene.</summary>
public sealed class LoginInitCommand : Command, IHasProgress
{
    private const float ContentReady = 0.5f;

    private float progress;

    public static RequestMap GetVexlingFamilyMap() => SessionProvider.GenerateSimpleMessage(CardWire.GetVexlingFamilyMap);

    public float GetPercent() => progress;

    protected override IEnumerator execute()
    {
        if (GamePrefs.RememberUsername)
            GamePrefs.AutoLogin.Set(true);

        var center = MessageCenterBehaviour.Find();
        var models = Finder.FindOrThrow<FHWDataManager>();
        var user = UserModel.User()!;
        new ReplaceAccountAttributesCommand(user.Account!).Execute();
        new LoadPastScenariosCommand().Execute();
        new RequestSocialDataCommand().Execute();
        var boot = models.Get<BootstrapModel>(BootstrapModel.Name);
        while (!CardConstants.SetInfo.SetsLoaded)
            yield return null;

        JuxLoginViewMediator.Current?.SetProgressModel(this);
        JuxLoginViewMediator.Current?.SetLoginPhaseComplete();
        center.SendMessage(GetVexlingFamilyMap());
        NUXManager.Find().InitializeFunnel(user);
        if (QuestManager.Find() is { QuestsEnabled: true, UserCanQuest: true })
            new GetAllQuestsCommand().Execute();
        yield return new ApplyGuidOverrideCommand();
        yield return new ReloadManifestCommand(shouldSceneCheck: false);

        progress = ContentReady;
        new GetTimeLockedArchetypesCommand().Execute();
        // The search is filled over the frames after the landing page has settled: only the collection's screens search, and the
        // first search finishes the filling if it has not ended by then.
        CardTextCache.SetUpCacheInSlices().Execute();

        progress = 1f;
        Finder.FindOrThrow<PromotionsMediator>().HandleLoginInitComplete();
        JuxLoginViewMediator.Current?.HandleLoginInitComplete();
        Finder.FindOrThrow<PlayerStillInGameObserver>().HandleLoginInitComplete();
        center.SendMessage(new GetArchetypeCorrections());
        Finder.FindOrThrow<AvatarImageManager>().updatePlayerPortrait();

        if (boot?.PostLoginCommand is { } next)
            next.Execute();
        else if (GamePrefs.LoginAfterMovie)
            new ChangeSceneCommand(SceneNames.LandingPage).Execute();
        models.Remove(ModelConstants.MATCH_COMPLETE);
    }
}
