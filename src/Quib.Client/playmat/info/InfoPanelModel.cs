namespace jux.playmat;

/// <summary>What the playmat's info panel says while the game asks nothing of the player. It doubles as a selection prompt model.</summary>
public sealed class InfoPanelModel : VersionedModel, ISelectionPromptModel
{
    public string Title
    {
        get;
        set => change(ref field, value);
    } = "";

    public string Text
    {
        get;
        set => change(ref field, value);
    } = "";

    public string? ButtonText
    {
        get;
        set => change(ref field, value);
    }

    public bool ShowOKButton
    {
        get;
        set => change(ref field, value);
    }

    public ReadOnlyVersionedMap<string, object?>? PromptVars
    {
        get;
        set => change(ref field, value);
    }

    public bool IsPromoting
    {
        get;
        set => change(ref field, value);
    }

    public string ContinueLabel
    {
        get;
        set => change(ref field, value);
    } = "";

    public string CancelLabel
    {
        get;
        set => change(ref field, value);
    } = "";

    public void SetText(string value) => Text = value;

    /// <summary>
    /// Takes back a text whose subject has gone, such as a window of cards that the player closed, with the title that named its
    /// source; a text that has taken its place since stays.
    /// </summary>
    public void Withdraw(string text)
    {
        if (text.Length == 0 || Text != text)
            return;
        Text = "";
        Title = "";
    }

    public void SetPromptVars(ReadOnlyVersionedMap<string, object?>? value) => PromptVars = value;

    public void SetIsPromoting(bool value) => IsPromoting = value;

    public void SetContinueLabel(string value) => ContinueLabel = value;

    public void SetCancelLabel(string value) => CancelLabel = value;

    public void OKButtonClicked() => this.DispatchEvent(new InfoPanelOKClick());

    /// <summary>The player pressed the panel's OK button.</summary>
    public sealed class InfoPanelOKClick : FHWEvent;
}
