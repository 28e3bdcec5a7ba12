namespace jux.ui;

/// <summary>Runs a command, named by a word, on a click.</summary>
public sealed class RunCommandOnClick : Behaviour
{
    public const string ChangeScene = "changeScene";

    [Authored]
    public string Command = ChangeScene;

    [Authored]
    public string Payload = "";

    private void OnClick()
    {
        if (Command == ChangeScene)
            CommandUtil.Execute(new ChangeSceneCommand(Payload));
        else
            Log.Error($"{Name} names the unknown command '{Command}'.");
    }
}
