namespace jux.playmat;

/// <summary>Takes the server's text off the prompt line, so that the choice's own prompt shows again.</summary>
[method: MessageCommandConstructor]
public sealed class ClosePauseOnPromptCommand(ClosePauseOnPromptEffect message) : Command
{
    public ClosePauseOnPromptEffect Message { get; } = message;

    protected override IEnumerator execute()
    {
        var prompt = JuxPromptListener.Find();
        (prompt.OverrideShowPrompt, prompt.OverrideText) = (false, "");
        yield break;
    }
}
