namespace fhw.core.audio;

/// <summary>Lets clips be found among the built-in resources.</summary>
public sealed class AudioResolverComponent : Behaviour
{
    protected override void OnCreate() => AssetResolver.Register(new ResourceResolver());
}
