namespace Quib.Journeys.Harness;

/// <summary>Teaches the player to see one family of components. Every class in this assembly that implements it is used.</summary>
public interface IProbe
{
    /// <summary>The text that a component shows, without markup.</summary>
    string? TextOf(Component component) => null;

    /// <summary>The space that a component takes up, in its object's own coordinates.</summary>
    Bounds? BoundsOf(Component component) => null;

    /// <summary>The picture that fills a component's bounds; the player looks through it at what a camera draws there.</summary>
    Texture? PictureOf(Component component) => null;

    /// <summary>Whether a component is invisible although it is enabled and its groups show it.</summary>
    bool IsHidden(Component component) => false;

    /// <summary>Whether the pointer is meant to hit this component, be it enabled or not.</summary>
    bool IsControl(Component component) => false;

    /// <summary>The nearest object that takes the pointer at a point in a camera's pixels.</summary>
    (SceneObject Target, float Distance)? HitAt(Camera camera, Vector2 point) => null;
}
