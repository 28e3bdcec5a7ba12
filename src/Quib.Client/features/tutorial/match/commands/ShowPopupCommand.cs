namespace jux.tutorial;

/// <summary>
/// Shows a tutorial text in the overlay, the bottom panel for a modal one. A blocking one then holds the script until the player
/// presses, a press of this very frame included, and answers the press as a click to continue.
/// </summary>
public sealed class ShowPopupCommand(ShowPopup action) : Command
{
    protected override IEnumerator execute()
    {
        NuxProvider.Find().SetDialog(action.Text?.DisplayText ?? "", bottomOfScreen: action.Modal);
        if (!action.Blocking)
            yield break;

        var input = InputManager.Find();
        while (!input.AnyPressStarted)
            yield return null;
        var answer = Finder.FindOrThrow<ClientEventResponder>().SignalTrigger(new ClickToContinueTrigger()).AsCommand();
        answer.Execute();
        while (!answer.Completed)
            yield return null;
    }
}
