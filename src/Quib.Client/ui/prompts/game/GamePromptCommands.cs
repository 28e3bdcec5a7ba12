namespace jux.code.jux.ui.prompt;

/// <summary>The lifetimes that a prompter can serve.</summary>
public enum JuxModalScope
{
    SceneLoading,
    Application,
    Session,
    Playmat,
}

/// <summary>Shows a prompt and waits until it is done, unless the application is quitting.</summary>
public class DisplayGameModalPrompt<TPrompt>(JuxModalScope scope, TPrompt prompt)
    : DisplayScopedModalPrompt<JuxModalScope, TPrompt>(scope, prompt)
{
    protected override IEnumerator execute()
    {
        if (AppStateManager.Running())
            yield return base.execute();
    }
}

/// <summary>Shows a notice and waits until it is dismissed.</summary>
public class DisplayOkPrompt(JuxModalScope scope, OkPrompt prompt) : DisplayScopedModalPrompt<JuxModalScope, OkPrompt>(scope, prompt)
{
    public DisplayOkPrompt(JuxModalScope scope, LocalizedString? title, LocalizedString? body, LocalizedString? okText = null)
        : this(scope, new OkPrompt(title, body, okText)) { }
}
