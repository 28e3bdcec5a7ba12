namespace jux.tutorial;

/// <summary>Tells the player for a few seconds that the tutorial asked for something else.</summary>
public sealed class FailFeedbackCommand(FailFeedback action) : Command
{
    protected override IEnumerator execute()
    {
        NuxProvider.Find().SetFailFeedback(action.Text?.DisplayText ?? "");
        yield break;
    }
}
