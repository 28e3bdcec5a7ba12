using jux.ui;

namespace fhw.core.switchboard;

/// <summary>Opens or closes tournaments, and leads a player out of their screen when they close.</summary>
public sealed class TournamentFeatureCommand(FeatureStatus status) : Command
{
    protected override IEnumerator execute()
    {
        Finder.FindOrThrow<FHWDataManager>().Get<TournamentStateModel>(TournamentStateModel.Name)!.Enabled = status.IsOpen;
        if (!status.IsOpen && SceneLoader.ActiveScene == SceneNames.Tournament)
            StandardDialog.DefaultDialog(L.LT(SignInTexts.NoticeTitle), status.Reason, leave);
        yield break;
    }

    private static void leave(object? sender, EventArgs arguments) => new ChangeSceneCommand(SceneNames.LandingPage).Execute();
}
