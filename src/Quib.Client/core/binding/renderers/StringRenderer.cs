namespace fhw.core.binding;

/// <summary>Turns a text into something visible.</summary>
public abstract class StringRenderer : Behaviour
{
    [Authored]
    public string defaultValue = "";

    public abstract void Render(string? value);

    public void RenderDefault() => Render(defaultValue);
}
