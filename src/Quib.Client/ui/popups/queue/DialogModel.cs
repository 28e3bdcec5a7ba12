namespace jux.ui;

/// <summary>The texts and buttons of a simple dialog, and which button closed it.</summary>
public class DialogModel()
{
    public const int NoButton = -1;

    public DialogModel(string? title, string? message, params IEnumerable<string> labels)
        : this()
    {
        Title = title;
        Message = message;
        Buttons.Set(labels);
    }

    public int SelectedButton { get; set; } = NoButton;
    public Vector2 PanelPosition { get; set; }
    public VersionedList<string> Buttons { get; } = [];
    public string? Title
    {
        get;
        set => change(ref field, value);
    }
    public string? Message
    {
        get;
        set => change(ref field, value);
    }

    private void change(ref string? text, string? value)
    {
        if (text == value)
            return;

        text = value;
        this.DispatchEvent(new Changed());
    }

    /// <summary>The title or the message is new.</summary>
    public sealed class Changed : FHWEvent;
}
