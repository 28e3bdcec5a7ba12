/*
 * Ties a row of the inspector's list to one scene object, in both directions. HierarchyDebug
 * assigns the object and the indent, and reuses the row for another object after a search or
 * refresh. ToggleChanged passes the user's click to the object, and OnFrame copies the object's
 * state back.
 */
namespace fhw.core.util;

/// <summary>One row of the inspector: an object's name and a switch for it, dimmed while the object is not live.</summary>
public sealed class HierarchyItemRenderer : Behaviour
{
    private const float ACTIVE_ALPHA = 1;
    private const float INACTIVE_ALPHA = 0.5f;

    [Authored]
    public CanvasText NameLabel = null!;

    [Authored]
    public CanvasToggle ActiveToggle = null!;

    [Authored]
    public StackLayout Layout = null!;

    [Authored]
    public CanvasGroup Group = null!;

    [NotCopied]
    public SceneObject? LinkedSceneObject
    {
        get;
        set
        {
            field = value;
            NameLabel.Text = value?.Name ?? "";
            ActiveToggle.IsOn = value?.ActiveSelf ?? false;
        }
    }

    public void SetIndent(int units) => Layout.Padding = new(units, 0);

    public void ToggleChanged(bool state) => LinkedSceneObject.OrNull()?.SetActive(state);

    protected override void OnStart() => ActiveToggle.Changed.AddListener(ToggleChanged);

    protected override void OnFrame()
    {
        if (LinkedSceneObject is not { } linked)
            return;

        // The toggle shows the object's own switch, the dimming also that of its parents: a child
        // left on under a disabled parent is ticked but faint.
        ActiveToggle.IsOn = linked.ActiveSelf;
        Group.Alpha = linked.ActiveInHierarchy ? ACTIVE_ALPHA : INACTIVE_ALPHA;
    }
}
