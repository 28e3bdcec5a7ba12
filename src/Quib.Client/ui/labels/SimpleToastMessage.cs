/*
 * ShowMessage queues a localized text and starts showAll, which works through the queue and then
 * deactivates the object. The field shown holds the current text and, when null, tells that no
 * routine is running.
 */
namespace jux.ui;

/// <summary>Shows short notices one after another, fading each in and out.</summary>
public sealed class SimpleToastMessage : Behaviour
{
    private const float FadeSeconds = 1f;
    private const float HoldSeconds = 2f;

    [Authored]
    public Panel MainPanel = null!;

    [Authored]
    public JuxFTPTextArea MessageLabel = null!;

    private readonly Queue<string> toastQueue = [];
    private string? shown;

    public void ShowMessage(string key)
    {
        var text = L.LT(key);
        // A text that is on screen or already waiting is not queued twice.
        if (text == shown || toastQueue.Contains(text))
            return;

        toastQueue.Enqueue(text);
        SceneObject.SetActive(true);
        // A running routine picks the new text up itself; a second one would fight over the same
        // label.
        if (shown is null && SceneObject.ActiveInHierarchy)
            StartRoutine(showAll());
    }

    protected override void OnCreate() => MainPanel.Alpha = 0f;

    // The routine ends with the object's activity; without this no later notice would be shown.
    protected override void OnDisabled() => shown = null;

    private IEnumerator showAll()
    {
        // An empty queue sets shown to null, which lets the next ShowMessage start a new routine.
        while (toastQueue.TryDequeue(out shown))
        {
            MessageLabel.Text = shown;
            yield return MainPanel.SceneObject.FadeTo(1f, FadeSeconds).WaitUntilDone();
            yield return new WaitForSeconds(HoldSeconds);
            yield return MainPanel.SceneObject.FadeTo(0f, FadeSeconds).WaitUntilDone();
        }

        MessageLabel.Text = "";
        SceneObject.SetActive(false);
    }
}
