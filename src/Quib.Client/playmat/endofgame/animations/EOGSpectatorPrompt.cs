namespace jux.playmat;

/// <summary>
/// A panel over a blackout that tells a spectator the game is over; its Done button closes it, and the end of its closing animation
/// leaves the match. Nothing in the game opens it yet: a spectator's end plays the module's spectator animation.
/// </summary>
public sealed class EOGSpectatorPrompt : Behaviour
{
    public const string ShowParameter = "Show";
    public const string DoneParameter = "Done";

    /// <summary>Where the game keeps its template.</summary>
    public const string Template = EOGModule.TemplateFolder + "SpectatorPrompt";

    [Authored]
    public Animator Prompt = null!;

    [Authored]
    public Animator Blackout = null!;

    [Authored]
    public CommandListenableButton DoneButton = null!;

    public void Initialize()
    {
        Prompt.SetBool(ShowParameter, true);
        Blackout.SetBool(ShowParameter, true);
    }

    protected override void OnFrame()
    {
        if (!DoneButton.Clicked)
            return;
        DoneButton.ResetClick();
        Prompt.SetBool(DoneParameter, true);
        Prompt.SetBool(ShowParameter, false);
    }

    /// <summary>Raised by the prompt's closing animation.</summary>
    public void AnimationFinished()
    {
        CommandUtil.Execute(new ExitMatchCommand(endTournamentGameData: null));
        Blackout.SetBool(ShowParameter, false);
        SceneObject.Destroy();
    }
}
