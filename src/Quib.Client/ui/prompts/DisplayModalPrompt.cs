namespace fhw.core.ui.prompt;

/// <summary>Shows a prompt on the one prompter for its kind, and waits until it is done.</summary>
public class DisplayModalPrompt<TPrompt>(TPrompt prompt) : Command
{
    public TPrompt Prompt => prompt;

    protected override IEnumerator execute()
    {
        yield return Finder.FindOrThrow<IModalPrompter<TPrompt>>().Prompt(prompt);
    }
}
