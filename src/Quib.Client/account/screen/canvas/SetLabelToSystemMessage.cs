/*
 * Fetches the announcement from MessageLocation at start, keeps it, and writes its text and
 * urgency to the canvas. A language change redraws from the kept message without fetching again.
 */
namespace jux.code.jux.gameModules.canvasTEST.login;

/// <summary>Shows the current announcement on a canvas, on a highlight when it is urgent.</summary>
public sealed class SetLabelToSystemMessage : Behaviour
{
    [Authored]
    public string MessageLocation = WebWire.SystemMessage;

    [Authored]
    public CanvasText MessageUILabel = null!;

    [Authored]
    public SceneObject UrgencyBackground = null!;

    private SystemMessageData? message;

    public void UpdateTextFromLocaleChange()
    {
        // The language can change before the fetch has delivered anything.
        if (message is null)
            return;

        UrgencyBackground.SetActive(message.IsUrgent);
        MessageUILabel.Text = message.DatedText;
    }

    protected override IEnumerator OnStartRoutine() => SystemMessageData.Fetch(MessageLocation, setMessageLabel);

    private void setMessageLabel(SystemMessageData fetched)
    {
        // Stored first, because the redraw reads the field.
        message = fetched;
        UpdateTextFromLocaleChange();
    }
}
