namespace jux.training;

/// <summary>Plays the selected trainer, once a visit; once the mode is cleared it leads on to the earned pack instead.</summary>
public sealed class PvEPlayButton : Subscriber<PvEOpponentsData>
{
    private bool wasclicked;

    public void OnClick()
    {
        if (MatchContext.MatchInProgress || wasclicked || Model is null)
            return;
        wasclicked = true;
        if (Model.UserShouldTransition)
            NUXManager.Find().BeginOpenPackStep();
        else
            CommandUtil.Execute(new StartTrainingGameCommand(Model.SelectedOpponentIndex));
    }
}
