/*
 * A click activates the panel at full alpha. When the selection leaves, the panel either starts
 * fading at once or sets a flag, and OnFrame then polls until a widget outside the panel is
 * selected. Hide fades the panel together with its nested panels and deactivates its object when
 * the tween ends.
 */
namespace jux.ui;

/// <summary>A panel that a click shows and fades in, and that fades out when the selection leaves it.</summary>
public sealed class PopupPanelBehaviour : Behaviour
{
    private const float FadeSeconds = 0.2f;

    [Authored]
    public Panel Panel = null!;

    /// <summary>Off: the panel stays until something outside it is selected.</summary>
    [Authored]
    public bool HideImmediately = true;

    private bool waitForOutside;
    private TweenAlpha? fadingOut;

    public void OnLeftClick()
    {
        Panel.SceneObject.SetActive(true);
        Panel.Alpha = 1f;
        waitForOutside = false;
    }

    public void OnSelect(bool isSelected)
    {
        if (isSelected)
            fadeAll(1f);
        else if (HideImmediately)
            Hide();
        else
            waitForOutside = true;
    }

    public void Hide()
    {
        // One tween is enough to time the deactivation, because all of them run for FadeSeconds.
        fadingOut = fadeAll(0f).FirstOrDefault();
        fadingOut?.Finished.AddListener(onTweenFinished);
        waitForOutside = false;
    }

    protected override void OnFrame()
    {
        if (!waitForOutside)
            return;

        if (!Panel.SceneObject.ActiveInHierarchy)
            waitForOutside = false;
        // An empty selection does not hide the panel; it takes a selected widget that lies
        // elsewhere.
        if (WidgetInput.Selected is { } selected && !selected.Transform.IsChildOf(Panel.Transform))
            Hide();
    }

    private List<TweenAlpha> fadeAll(float alpha) =>
        [.. Panel.GetComponentsInChildren<Panel>(includeInactive: true).Select(panel => panel.SceneObject.FadeTo(alpha, FadeSeconds))];

    private void onTweenFinished()
    {
        fadingOut?.Finished.RemoveListener(onTweenFinished);
        fadingOut = null;
        Panel.SceneObject.SetActive(false);
    }
}
