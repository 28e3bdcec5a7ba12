/*
 * Turns the authored word in Command into a command object and executes it on a click; a word that
 * matches no case is only logged as an error.
 */
namespace jux.ui;

/// <summary>Runs a command, named by a word, on a click.</summary>
public sealed class RunCommandOnClick : Behaviour
{
    /// <summary>
    /// Compared exactly, including case, with the authored Command.
    /// </summary>
    public const string ChangeScene = "changeScene";
    public const string UpdatePortraits = "updatePortraits";

    [Authored]
    public string Command = ChangeScene;

    /// <summary>
    /// Read only for a scene change.
    /// </summary>
    [Authored]
    public string Payload = "";

    private void OnClick()
    {
        switch (Command)
        {
            case ChangeScene:
                CommandUtil.Execute(new ChangeSceneCommand(Payload));
                break;
            case UpdatePortraits:
                CommandUtil.Execute(new UpdatePortraitsCommand());
                break;
            default:
                Log.Error($"{Name} names the unknown command '{Command}'.");
                break;
        }
    }
}
