namespace jux.app;

/// <summary>Gives its mesh a lighter picture on a device that is short of memory.</summary>
public sealed class LowMemoryImageLoader : Behaviour
{
    [Authored]
    public string LowMemory = ArtNames.MenuBackground;

    [Authored]
    public string Normal = ArtNames.MenuBackground;

    protected override void OnCreate()
    {
        var material = RequireComponent<MeshRenderer>().Material!;
        var isLow = Finder.FindOrThrow<MinSpecUtil>().IsLowRAMMinSpecDevice();
        if (!isLow || material.MainTexture is null)
            material.MainTexture = Resources.Load<Texture>(isLow ? LowMemory : Normal);
    }
}
