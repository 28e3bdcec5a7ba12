namespace jux.training;

/// <summary>Shows the picture that the interstitial puts on the player's side.</summary>
public sealed class PvEPlayerRenderer : VersionedSubscriber<TrainingInterstitialData>
{
    [Authored]
    public TextureWidget AvatarTexture = null!;

    /// <summary>What comes into view with the picture, such as the picture with its caption; the picture alone when not set.</summary>
    [Authored]
    public SceneObject? Shown;

    protected override void dirtyUpdate()
    {
        if (
            Model.AssetName is not { Length: > 0 } name
            || ResourceLoader.GetTexture(Finder.TryFind<ResourceLoader>(), name) is not { } picture
        )
            return;
        (Shown ?? AvatarTexture.SceneObject).SetActive(true);
        AvatarTexture.Texture = picture;
    }
}
