/*
 * Keeps the latest status text that the plug-in's messages bring, for other code to poll, and puts
 * the saved picture into its TextureWidget. The static Instance is set on creation.
 */
namespace jux.app;

/// <summary>Receives the photo-saving plug-in's messages, and shows the saved picture.</summary>
public sealed class EngineReceiveMessages : Behaviour
{
    private const string SavedImageFile = "photo.png";

    private string currentImageStatus = "";

    public static EngineReceiveMessages? Instance
    {
        get => field.OrNull();
        private set;
    }

    public void ImageSavedStatusToCameraRoll(string imageStatus) => currentImageStatus = imageStatus;

    public void ImageSavedStatusToSpecificAlbum(string imageStatus) => currentImageStatus = imageStatus;

    public string CurrentImageStatusGetter() => currentImageStatus;

    public void ImageSavedStatus(string imagePath)
    {
        currentImageStatus = imagePath;
        // The file comes from the fixed name in the persistent data folder; the path in the
        // message serves only as status.
        var bytes = FHWFileIO.File.ReadAllBytes(Path.Combine(FHWApplication.PersistentDataPath, SavedImageFile));
        RequireComponent<TextureWidget>().Texture = ImageCodec.Decode(bytes, SavedImageFile, false);
    }

    protected override void OnCreate() => Instance = this;
}
