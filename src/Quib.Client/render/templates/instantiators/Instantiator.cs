namespace jux.render.templates;

/// <summary>Makes its instance as soon as it is created.</summary>
public class Instantiator : TriggeredInstantiator
{
    protected override void OnCreate() => Instantiate();
}
