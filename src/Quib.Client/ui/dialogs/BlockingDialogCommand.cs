namespace jux.ui;

/// <summary>Shows a dialog without buttons for as long as a routine runs.</summary>
public sealed class BlockingDialogCommand(string? title, string? message, Func<DialogContext, IEnumerator> command) : Command
{
    protected override IEnumerator execute()
    {
        var context = new DialogContext(StandardDialog.DefaultDialogNoButtons(title, message)?.PopupData);
        for (var routine = command(context); routine.MoveNext(); )
            yield return routine.Current;

        context.Close();
    }
}
