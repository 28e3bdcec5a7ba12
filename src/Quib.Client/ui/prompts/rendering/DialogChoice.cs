namespace jux.code.jux.ui.prompt.rendering;

/// <summary>One button of a prompt's dialog.</summary>
public sealed class DialogChoice : Subscriber<DialogChoiceData>
{
    /// <summary>Without one, the text on its own object.</summary>
    [Authored(Optional = true)]
    public CanvasText? Text;

    public void Event_Choose() => Model?.OnChosen();

    protected override void modelChanged() => (Text ?? RequireComponent<CanvasText>()).Text = Model.ShownText.DisplayText ?? "";
}
