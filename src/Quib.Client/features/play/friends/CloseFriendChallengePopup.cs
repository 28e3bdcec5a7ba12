namespace jux.play;

/// <summary>The two answers of a friend's challenge.</summary>
public enum AcceptChallengeActionTypes
{
    Accept,
    Reject,
}

/// <summary>
/// A button of the challenge dialog. Rejecting closes the dialog and turns the challenge down; accepting needs a chosen deck, and
/// once the game is over it brings the player back to the screen where the challenge was taken.
/// </summary>
public sealed class CloseFriendChallengePopup : Behaviour
{
    [Authored]
    public AcceptChallengeActionTypes action;

    [Authored]
    public AcceptChallengeDialogView controller = null!;

    public void OnClick()
    {
        var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
        if (action == AcceptChallengeActionTypes.Reject)
        {
            popups.DequeuePopup(controller.Transform);
            controller.rejectChallenge();
            return;
        }
        if (!controller.DeckChoiceIsValid)
            return;
        popups.DequeuePopup(controller.Transform);
        Finder
            .FindOrThrow<FHWDataManager>()
            .Get<SceneTransitionRegistry>(SceneTransitionRegistry.Name)
            ?.UpdateOrAddTransition(FriendChallengePlayButton.ReturnTransitionKey, SceneLoader.ActiveScene, NUX.NONE);
        controller.acceptChallenge();
    }
}
