namespace jux.app;

/// <summary>Gives its picture a lighter texture on a device that is short of memory.</summary>
public sealed class LowMemoryImageLoader : Behaviour
{
    [Authored]
    public string LowMemory = ArtNames.SignInBackgroundLight;

    [Authored]
    public string Normal = ArtNames.SignInBackground;

    protected override void OnCreate()
    {
        var picture = RequireComponent<TextureWidget>();
        var isLow = Finder.FindOrThrow<MinSpecUtil>().IsLowRAMMinSpecDevice();
        if (!isLow || picture.Texture is null)
            picture.Texture = Resources.Load<Texture>(isLow ? LowMemory : Normal);
    }
}
