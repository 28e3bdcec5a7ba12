namespace jux.render.templates;

/// <summary>Has an instance only while it is enabled.</summary>
public sealed class InstantiateOnEnabled : TriggeredInstantiator
{
    protected override void OnEnabled() => Instantiate();

    protected override void OnDisabled() => DestroyInstance();
}
