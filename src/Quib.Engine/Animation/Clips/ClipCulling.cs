namespace Quib.Engine.Animation;

/// <summary>When a <see cref="ClipPlayer"/> moves its clips on.</summary>
public enum ClipCulling
{
    /// <summary>Every frame, seen or not.</summary>
    AlwaysAnimate,

    /// <summary>
    /// Only while a renderer of its object, or of one below it, was drawn in the last frame; otherwise the clip waits where it is.
    /// </summary>
    BasedOnRenderers,
}
