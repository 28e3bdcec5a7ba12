namespace jux.tutorial;

/// <summary>
/// Gives Escape to a tip card's button while the card shows, as a dialog takes it: the key puts the tip away first, and the screen's
/// own uses of it, going home, leaving an open deck or closing the social panel, wait until the card has gone, so that one stroke
/// does one thing. The card that is put away lets go as it starts to fade.
/// </summary>
public sealed class TipEscape : Behaviour
{
    // The cards that show, kept as they come and go, since the screens ask every frame.
    private static readonly HashSet<TipEscape> shown = [];

    /// <summary>
    /// Whether a tip card takes Escape now: it shows, and its button could be pressed, not covered by what stands over it.
    /// </summary>
    public static bool Takes =>
        shown.Any(tip => tip.Exists() && tip.SceneObject.ActiveInHierarchy && WidgetCamera.CanReach(tip.SceneObject));

    protected override void OnEnabled() => show(true);

    protected override void OnDisabled() => show(false);

    protected override void OnDestroyed() => show(false);

    private void show(bool showing)
    {
        if (showing)
            shown.Add(this);
        else
            shown.Remove(this);
        HomeEscape.Hold(this, showing);
    }
}
