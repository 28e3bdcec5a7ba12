/*
 * Answers by type tests, so a component of another family gets null or false, and asks the event
 * system what the pointer would hit.
 */
namespace Quib.Journeys.Harness;

/// <summary>Sees canvas texts and controls.</summary>
internal sealed class CanvasProbe : IProbe
{
    public string? TextOf(Component component) => component is CanvasText text ? Sight.TextOf(text.Layout.Glyphs) : null;

    public Bounds? BoundsOf(Component component) =>
        component is Graphic { RectTransform.Rect: var rect } ? new Bounds(rect.Center, rect.Size) : null;

    public Texture? PictureOf(Component component) => (component as CanvasRawImage)?.Texture;

    public bool IsHidden(Component component) => component is Graphic { IsShown: false } or Graphic { Color.A: <= 0f };

    public bool IsControl(Component component) => component is Selectable or ScrollView;

    public (SceneObject, float)? HitAt(Camera camera, Vector2 point)
    {
        var hits = new List<CanvasHit>();
        EventSystem.CastAll(point, hits);
        // The camera's first hit in the list decides: if its Selectable is not interactable the
        // result is null, not a later hit, while a target without any Selectable still counts,
        // since null differs from false.
        return
            hits.Find(hit => hit.Camera == camera) is { SceneObject: { } target } top
            && target.GetComponentInParent<Selectable>()?.IsInteractable != false
            ? (target, top.Distance)
            : null;
    }
}
