namespace jux.code.jux.ui.prompt.rendering;

/// <summary>Shows a prompt's heading and text, and follows those of a <see cref="Spinner"/>.</summary>
public sealed class JuxDialogPromptRenderer : Subscriber<PromptData>
{
    [Authored(Optional = true)]
    public CanvasText? TitleText;

    [Authored(Optional = true)]
    public CanvasText? BodyText;

    /// <summary>Shown for a <see cref="Spinner"/> only.</summary>
    [Authored(Optional = true)]
    public SceneObject? BusySign;

    private ulong? shownVersion;

    protected override void modelChanged()
    {
        var prompt = (ITitledPrompt)Model.Prompt;
        shownVersion = (prompt as Spinner)?.Version;
        TitleText?.Text = prompt.TitleText?.DisplayText ?? "";
        BodyText?.Text = prompt.BodyText?.DisplayText ?? "";
        BusySign?.SetActive(prompt is Spinner);
    }

    protected override void update()
    {
        if ((Model?.Prompt as Spinner)?.Version != shownVersion)
            modelChanged();
    }
}
