/*
 * Moves a panel along x between a showing and a hidden place, both worked out from where it stood
 * before its first slide. The Visible setter and the click handlers all go through slide, which
 * raises Showing or Hiding, starts the tween, and has Shown or Hidden raised when the tween is
 * done. After a click handler, Visible can differ from where the panel stands.
 */
namespace jux.ui;

/// <summary>Slides a panel sideways out of view and back.</summary>
public class PanelVisibility : Behaviour
{
    [Authored]
    public float Width = 5.5f;

    [Authored]
    public Direction HideDirection;

    /// <summary>Whether the place where the panel starts is its hidden one.</summary>
    [Authored]
    public bool StartsHidden = true;

    [Authored]
    public float AnimationTime = 0.5f;

    [Authored]
    public Easing ShowEasing = Easing.InOutSine;

    [Authored]
    public Easing HideEasing = Easing.InOutSine;

    private Vector3? initialPosition;
    private Vector3 showingPosition;
    private Vector3 hiddenPosition;

    public enum Direction
    {
        HideLeft,
        HideRight,
    }

    public event EventHandler? Showing;
    public event EventHandler? Shown;
    public event EventHandler? Hiding;
    public event EventHandler? Hidden;

    /// <summary>Setting it always slides. The two click handlers leave it as it is.</summary>
    [NotCopied]
    public bool Visible
    {
        get;
        set => slide(show: field = value);
    }

    public void HandleEZShowClick() => slide(show: true);

    public void HandleEZHideClick() => slide(show: false);

    protected override void OnStart() => initialPosition ??= Transform.LocalPosition;

    protected virtual void OnShowing() => Showing?.Invoke(this, EventArgs.Empty);

    protected virtual void OnShown() => Shown?.Invoke(this, EventArgs.Empty);

    protected virtual void OnHiding() => Hiding?.Invoke(this, EventArgs.Empty);

    protected virtual void OnHidden() => Hidden?.Invoke(this, EventArgs.Empty);

    private void slide(bool show)
    {
        // Read once, here or in OnStart, whichever runs first: a later reading would take a moved
        // panel's place as the start and shift both ends.
        var initial = initialPosition ??= Transform.LocalPosition;
        var hideOffset = HideDirection == Direction.HideRight ? Width : -Width;
        // With Width 5.5, HideRight and a start at x = 0, a panel that starts hidden shows at -5.5
        // and hides at 0; otherwise it shows at 0 and hides at 5.5.
        showingPosition = StartsHidden ? initial.PlusX(-hideOffset) : initial;
        hiddenPosition = showingPosition.PlusX(hideOffset);
        if (show)
            OnShowing();
        else
            OnHiding();

        if (SceneObject.IsTweening())
        {
            // An interrupted slide jumps to the far end first, so that the new one covers the
            // whole width in AnimationTime.
            SceneObject.StopTweens();
            Transform.LocalPosition = show ? hiddenPosition : showingPosition;
        }

        SceneObject
            .MoveTo(show ? showingPosition : hiddenPosition, AnimationTime, show ? ShowEasing : HideEasing)
            .Then(show ? panelShown : panelHidden);
    }

    private void panelShown() => OnShown();

    private void panelHidden() => OnHidden();
}
