namespace jux.playmat;

/// <summary>Turns the match that is being set up into this scene's game model, before anything else of the scene starts.</summary>
public sealed class PlaymatController : Behaviour
{
    /// <summary>The page of the match in the analytics.</summary>
    public const string PageName = "Playmat";

    public MatchSetupModel? matchModel { get; private set; }

    public PlaymatGameModel? Model { get; private set; }

    protected override void OnCreate()
    {
        matchModel = MatchSetupModel.Current;
        if (matchModel?.MatchInfo is { } match && (Guid)match.GameID != Guid.Empty)
            Model = new PlaymatGameModel(match.GameID) { activePlayerAccount = UserModel.User()?.AccountID };
        Finder.TryFind<KontagentManager>()?.LogKontagentMessage(new KontagentPageRequest(PageName));
    }

    protected override void OnStart()
    {
        // Nothing of the match can be shown without a match; the scene is left for the landing page.
        if (Model is null)
        {
            Log.Error("The playmat opened without a match being set up.", this);
            CommandUtil.Execute(new ChangeSceneCommand(SceneNames.LandingPage));
            return;
        }
        this.GetComponentOrThrow<PlaymatView>().AddModel(Model);
    }
}
