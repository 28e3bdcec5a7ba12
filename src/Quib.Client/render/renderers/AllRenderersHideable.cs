/*
 * Shows or hides a scene object by setting Enabled on the renderers and colliders in it, leaving
 * the object itself active. Assigning Show applies the value at once, whereas its initializer
 * fills only the backing field, so OnCreate makes the first pass.
 */
namespace jux.render.renderers;

/// <summary>Hides an object by switching off all renderers and colliders in it, so that its behaviours run on.</summary>
public class AllRenderersHideable : Behaviour, IHideable
{
    [Authored]
    public virtual bool Show
    {
        get;
        set
        {
            field = value;
            UpdateDisplay();
        }
    } = true;

    public static void ShowOrHide(SceneObject sceneObject, bool show)
    {
        // Inactive children are included, so that they already match when they are activated
        // later.
        foreach (var part in sceneObject.GetComponentsInChildren<Behaviour>(includeInactive: true))
            if (part is Renderer or Collider)
                part.Enabled = show;
    }

    public static void ShowAllRenderers(SceneObject sceneObject) => ShowOrHide(sceneObject, true);

    public static void HideAllRenderers(SceneObject sceneObject) => ShowOrHide(sceneObject, false);

    public virtual void UpdateDisplay()
    {
        if (SceneObject.StillExists())
            ShowOrHide(SceneObject, Show);
    }

    protected override void OnCreate() => UpdateDisplay();
}
