namespace jux.playmat;

/// <summary>The info panel's content together with whether the player has it open or folded to a tab.</summary>
public sealed class InfoPanelViewModel(InfoPanelModel prompt) : VersionedModel
{
    public InfoPanelModel prompt { get; } = prompt;

    public bool expanded
    {
        get;
        set => change(ref field, value);
    } = true;

    /// <summary>Rises with either the content or the fold, so that both redraw the panel.</summary>
    public override ulong Version => base.Version + prompt.Version;
}
