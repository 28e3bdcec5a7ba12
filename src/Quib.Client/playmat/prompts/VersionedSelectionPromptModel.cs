/*
 * Serves two kinds of reader from the same setters: pollers compare Version, subscribers get
 * OnPromptChange or OnButtonLabelChange. The callbacks of the text and label properties mark the
 * model dirty, and the next read of Version turns that mark into one step. The prompt variables
 * keep their own version, which is added in, and raise neither event.
 */
namespace jux.playmat;

/// <summary>
/// A selection prompt whose version rises whenever its text, its variables or its button labels change, for views that poll.
/// </summary>
public sealed class VersionedSelectionPromptModel : SelectionPromptModel, IVersionedModel
{
    private readonly VersionedProperty<string> _Text;
    private readonly VersionedMap<string, object?> VersionedPromptVars = new();
    private readonly VersionedProperty<string> _ContinueLabel;
    private readonly VersionedProperty<string> _CancelLabel;
    private bool dirty;
    private ulong version = 1;

    public VersionedSelectionPromptModel()
    {
        // Built here because the callbacks are instance methods, which field initializers cannot
        // use. Both labels are null until set.
        _Text = new(markDirty, "");
        _ContinueLabel = new(handleButtonLabelChange, null!);
        _CancelLabel = new(handleButtonLabelChange, null!);
    }

    public event Action OnPromptChange = delegate { };

    public event Action OnButtonLabelChange = delegate { };

    public override string Text => IsPromoting ? "" : _Text.Value;

    public override ReadOnlyVersionedMap<string, object?> PromptVars => VersionedPromptVars.AsReadOnly;

    public override string ContinueLabel => _ContinueLabel.Value;

    public override string CancelLabel => _CancelLabel.Value;

    public ulong Version
    {
        get
        {
            // Changes between two reads count as one step: from 1, two new texts make this part 2
            // at the next read.
            if (dirty)
                (version, dirty) = (version + 1, false);
            return version + VersionedPromptVars.Version;
        }
    }

    public override void SetText(string value)
    {
        // Compares with the stored text, since Text reads as empty while promoting; a change made
        // then is still stored and announced.
        if (value == _Text.Value)
            return;
        _Text.Value = value;
        OnPromptChange();
    }

    public override void SetPromptVars(ReadOnlyVersionedMap<string, object?>? value)
    {
        // Null empties the variables; otherwise the pairs are copied, so later additions to the
        // caller's map do not appear here.
        if (value is null)
            VersionedPromptVars.Clear();
        else
            VersionedPromptVars.Set(value.ToDictionary(pair => pair.Key, pair => pair.Value));
    }

    public override void SetContinueLabel(string value) => _ContinueLabel.Value = value;

    public override void SetCancelLabel(string value) => _CancelLabel.Value = value;

    public void AddOnPromptChangeHandler(Action handler) => OnPromptChange += handler;

    public void RemoveOnPromptChangeHandler(Action handler) => OnPromptChange -= handler;

    public void AddOnButtonLabelChangeHandler(Action handler) => OnButtonLabelChange += handler;

    public void RemoveOnButtonLabelChangeHandler(Action handler) => OnButtonLabelChange -= handler;

    private void markDirty() => dirty = true;

    private void handleButtonLabelChange()
    {
        // Marked before the event, so a handler that reads Version already gets the raised number.
        dirty = true;
        OnButtonLabelChange();
    }
}
