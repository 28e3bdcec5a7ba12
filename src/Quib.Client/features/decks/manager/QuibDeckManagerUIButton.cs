namespace jux.decks;

/// <summary>
/// A button of the deck manager whose click runs, at once, the method of its own that <see cref="UIScriptButton.ActionName"/> names.
/// Without a name the click does nothing.
/// </summary>
public abstract class QuibDeckManagerUIButton : UIScriptButton
{
    public override void OnClick()
    {
        if (!string.IsNullOrEmpty(ActionName))
            Messages.Deliver(this, ActionName);
    }
}
