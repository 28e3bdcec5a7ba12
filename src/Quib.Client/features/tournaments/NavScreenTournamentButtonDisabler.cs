/*
 * Sets a navigation button's enabled state and its sprites from the model's Enabled flag, once at
 * the start if the model is there and again on each dirty update.
 */
namespace jux.tournaments;

/// <summary>Enables a button that leads to the tournaments only while they are open.</summary>
public sealed class NavScreenTournamentButtonDisabler : VersionedView<TournamentStateModel>
{
    [Authored]
    public NavButtonSpriteSwap Swapper = new();

    protected override void OnStart()
    {
        base.OnStart();
        Model = Finder.FindOrThrow<FHWDataManager>().Get<TournamentStateModel>(TournamentStateModel.Name);
        if (Model is not null)
            dirtyUpdate();
    }

    protected override void dirtyUpdate()
    {
        // On the tournament screen itself the button keeps the state it has.
        if (SceneLoader.ActiveScene == SceneNames.Tournament)
            return;

        RequireComponent<ImageButton>().IsEnabled = Model.Enabled;
        Swapper.SwapSprites(Model.Enabled);
    }
}
