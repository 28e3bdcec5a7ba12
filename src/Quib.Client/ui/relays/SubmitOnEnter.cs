namespace jux.ui;

/// <summary>Raises an event when the canvas input field on its object is left with Return, and gives it the caret back.</summary>
public sealed class SubmitOnEnter : Behaviour
{
    [Authored]
    public WiredEvent SubmitAction = new();

    private InputField input = null!;

    protected override void OnStart() => (input = RequireComponent<InputField>()).EditEnded.AddListener(onEditEnded);

    private void onEditEnded()
    {
        if (!Keyboard.WentDown(Key.Return) && !Keyboard.WentDown(Key.KeypadEnter))
            return;

        SubmitAction.Invoke();
        CommandUtil.Execute(refocus());
    }

    private IEnumerator refocus()
    {
        if (!SceneObject.ActiveInHierarchy)
            yield break;

        yield return null;
        input.OrNull()?.Focus();
    }
}
