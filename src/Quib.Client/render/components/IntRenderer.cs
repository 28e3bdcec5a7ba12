/*
 * Leaves the drawing to subclasses, whose Render also receives the authored DefaultValue through
 * RenderDefault.
 */
namespace jux.render.components;

/// <summary>Shows a whole number.</summary>
public abstract class IntRenderer : Behaviour
{
    [Authored]
    public int DefaultValue;

    public abstract void Render(int value);

    public void RenderDefault() => Render(DefaultValue);
}
