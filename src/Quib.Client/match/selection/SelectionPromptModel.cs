namespace fhw.core.match.selection;

/// <summary>
/// What a prompt bar of a selection shows: the text, its variables, whether it is promoted, and the labels of its two buttons.
/// </summary>
public interface ISelectionPromptModel
{
    string Text { get; }
    void SetText(string value);
    ReadOnlyVersionedMap<string, object?>? PromptVars { get; }
    void SetPromptVars(ReadOnlyVersionedMap<string, object?>? value);
    bool IsPromoting { get; }
    void SetIsPromoting(bool value);
    string ContinueLabel { get; }
    void SetContinueLabel(string value);
    string CancelLabel { get; }
    void SetCancelLabel(string value);
}

/// <summary>The model behind a selection's prompt bar. While the prompt is promoted, its plain text is hidden.</summary>
public class SelectionPromptModel : ISelectionPromptModel
{
    private string text = "";
    private ReadOnlyVersionedMap<string, object?>? promptVars;
    private bool _isPromoting;
    private string continueLabel = "";
    private string cancelLabel = "";

    public virtual string Text => _isPromoting ? "" : text;
    public virtual ReadOnlyVersionedMap<string, object?>? PromptVars => promptVars;
    public bool IsPromoting => _isPromoting;
    public virtual string ContinueLabel => continueLabel;
    public virtual string CancelLabel => cancelLabel;

    public virtual void SetText(string value)
    {
        if (value == text)
            return;
        text = value;
        this.DispatchEvent(new PromptChanged());
    }

    public virtual void SetPromptVars(ReadOnlyVersionedMap<string, object?>? value)
    {
        if (ReferenceEquals(value, promptVars))
            return;
        promptVars = value;
        this.DispatchEvent(new PromptChanged());
    }

    public void SetIsPromoting(bool value)
    {
        if (value == _isPromoting)
            return;
        _isPromoting = value;
        this.DispatchEvent(new PromptChanged());
    }

    public virtual void SetContinueLabel(string value)
    {
        if (value == continueLabel)
            return;
        continueLabel = value;
        this.DispatchEvent(new LabelsChanged());
    }

    public virtual void SetCancelLabel(string value)
    {
        if (value == cancelLabel)
            return;
        cancelLabel = value;
        this.DispatchEvent(new LabelsChanged());
    }

    public sealed class PromptChanged : FHWEvent;

    public sealed class LabelsChanged : FHWEvent;
}

/// <summary>Requests by which presentation code asks the selection controller to open or close a reveal.</summary>
public static class SelectionControllerRequests
{
    public abstract class Request : FHWEvent;

    public sealed class OpenReveal(IReadOnlyDictionary<EntityID, ReadOnlyAttributes> entities) : Request
    {
        public IReadOnlyDictionary<EntityID, ReadOnlyAttributes> Entities { get; } = entities;
    }

    public sealed class CloseReveal : Request;
}
