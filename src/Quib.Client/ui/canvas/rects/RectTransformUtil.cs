/*
 * Both overloads end in the component one, which unpacks the preset into the rectangle's two
 * anchors and two offsets.
 */
namespace fhw.core.ui.canvas;

/// <summary>Applies anchor presets to objects that have a rectangle.</summary>
public static class RectTransformUtil
{
    public static void ConfigureAnchor(this SceneObject target, RectTransformAnchorPreset preset) =>
        target.Transform.ConfigureAnchor(preset);

    public static void ConfigureAnchor(this Component target, RectTransformAnchorPreset preset)
    {
        // The cast throws for an object with a plain transform.
        var rect = (RectTransform)target.Transform;
        (rect.AnchorMax, rect.AnchorMin, rect.OffsetMax, rect.OffsetMin) = preset;
    }
}
