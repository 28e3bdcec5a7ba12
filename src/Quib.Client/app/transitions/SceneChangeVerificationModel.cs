namespace jux.app;

/// <summary>Filed by a screen with unsaved work, so that it is asked before the player leaves.</summary>
public sealed class SceneChangeVerificationModel(string name = ModelNames.SceneChangeVerificationModel) : NamedModel(name)
{
    public Command? LeaveCommand { get; set; }
    public Command? CancelCommand { get; set; }
    public bool SkipPrompt { get; set; }
}
