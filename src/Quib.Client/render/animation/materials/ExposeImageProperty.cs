namespace jux.render.animation;

/// <summary>Lets a clip animate a number of a canvas image's material.</summary>
public class ExposeImageProperty : Behaviour
{
    [Authored]
    public string Property = ShaderProperty.Time;

    [Authored]
    public float FloatValue;

    private Graphic image = null!;

    protected override void OnStart() => image = this.GetComponentOrThrow<Graphic>();

    protected override void OnFrame() => image.Material?.SetFloat(Property, FloatValue);
}
