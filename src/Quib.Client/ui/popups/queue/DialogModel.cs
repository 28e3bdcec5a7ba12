/*
 * Carries what FHWDialogView displays and brings back the answer. Title and message raise Changed
 * only when the text differs, and the view redraws on that event.
 */
namespace jux.ui;

/// <summary>The texts and buttons of a simple dialog, and which button closed it.</summary>
public class DialogModel()
{
    public const int NoButton = -1;

    public DialogModel(string? title, string? message, params IEnumerable<string> labels)
        : this()
    {
        SetTitle(title);
        SetMessage(message);
        Buttons.Set(labels);
    }

    /// <summary>
    /// The position of the clicked button, written just before the view closes itself; it stays
    /// NoButton when the dialog closes without a button click.
    /// </summary>
    public int SelectedButton { get; private set; } = NoButton;
    public Vector2 PanelPosition { get; private set; }
    public VersionedList<string> Buttons { get; } = [];
    public string? Title { get; private set; }
    public string? Message { get; private set; }

    public void SetSelectedButton(int button) => SelectedButton = button;

    /// <summary>
    /// Raises no Changed, so a view that already shows the model moves only at its next redraw.
    /// </summary>
    public void SetPanelPosition(Vector2 position) => PanelPosition = position;

    public void SetTitle(string? title)
    {
        if (title == Title)
            return;

        Title = title;
        this.DispatchEvent(new Changed());
    }

    public void SetMessage(string? message)
    {
        if (message == Message)
            return;

        Message = message;
        this.DispatchEvent(new Changed());
    }

    /// <summary>The title or the message is new.</summary>
    public sealed class Changed : FHWEvent;
}
