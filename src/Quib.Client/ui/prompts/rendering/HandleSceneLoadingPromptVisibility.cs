/*
 * Dismisses its prompt through the inherited handler whenever SceneLoader reports a loaded scene,
 * from its start until it is destroyed.
 */
namespace jux.code.jux.ui.prompt.rendering;

/// <summary>Dismisses its prompt when the next scene has loaded.</summary>
public sealed class HandleSceneLoadingPromptVisibility : DismissPromptOnSelect
{
    [NotCopied]
    public bool PromptDisplayed { get; set; }

    public void ForceDismissPrompt() => Event_DismissPrompt();

    public void Event_PromptDisplayComplete() => PromptDisplayed = true;

    protected override void start() => SceneLoader.Loaded += onSceneLoaded;

    /// <summary>
    /// The event belongs to SceneLoader and outlives this object, so a handler left on it would run
    /// for a destroyed dialog.
    /// </summary>
    protected override void onDestroy() => SceneLoader.Loaded -= onSceneLoaded;

    private void onSceneLoaded(string scene, SceneLoadMode mode) => ForceDismissPrompt();
}
