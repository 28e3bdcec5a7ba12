namespace jux.playmat;

/// <summary>
/// What a panel beside the selection prompt would show: the actions it offers, its cancel and OK buttons, whether it waits for a
/// continue, which of the board and the choice it turns to, and whether it is open. Every change raises the version.
/// </summary>
public sealed class SelectionPromptPanelModel : VersionedModel
{
    /// <summary>Which way the panel's toggle between the board and the choice points.</summary>
    public enum ShowPlaymatState
    {
        Disabled = 0,
        ShowPlaymat = 1,
        ShowSelection = 2,
    }

    public VersionedList<PlaymatActionData> Actions { get; } = [];

    public override ulong Version => base.Version + Actions.Version;

    public bool CancelState
    {
        get;
        set => set(ref field, value);
    }

    public bool PromptOKButtonDisplayed
    {
        get;
        set => set(ref field, value);
    }

    public bool WaitOnContinue
    {
        get;
        set => set(ref field, value);
    }

    public ShowPlaymatState ShowState
    {
        get;
        set => set(ref field, value);
    }

    public bool Expanded
    {
        get;
        set => set(ref field, value);
    } = true;

    // Even a value that is already there counts as a change, so that a view reads the panel again.
    private void set<T>(ref T stored, T value)
    {
        stored = value;
        markDirty();
    }
}
