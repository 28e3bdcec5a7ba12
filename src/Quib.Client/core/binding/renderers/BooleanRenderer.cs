namespace fhw.core.binding;

/// <summary>Turns a flag into something visible.</summary>
public abstract class BooleanRenderer : Behaviour
{
    [Authored]
    public bool defaultToTrue;

    public abstract void Render(bool value);

    public void RenderDefault() => Render(defaultToTrue);
}
