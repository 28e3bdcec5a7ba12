namespace jux.ui;

/// <summary>Fills the help popup with the note for the screen it was opened on.</summary>
public sealed class GlobalNavHelpNote : Behaviour
{
    [Authored]
    public JuxFTPTextArea Body = null!;

    protected override void OnStart() => Body.Text = L.LT(GlobalNavHelpButtonControl.TooltipFor(SceneLoader.ActiveScene));
}
