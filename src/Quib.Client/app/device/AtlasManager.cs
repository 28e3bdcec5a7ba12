namespace jux.app;

/// <summary>At start, has the interface draw from the smaller skin on a device short of memory, and from the full one otherwise.</summary>
public sealed class AtlasManager : Behaviour
{
    protected override void OnStart() => Skin.UseLowMemoryVariant(Finder.TryFind<MinSpecUtil>()?.IsLowRAMMinSpecDevice() == true);
}
