namespace jux.avatar;

/// <summary>Saves what a camera draws into its texture as a PNG file for the player.</summary>
public static class CameraImageExport
{
    private const string FolderName = "Quib pictures";
    private const string ErrorFormat = "{0}: {1}";

    public sealed record Result(string? filepath, string? error, bool success);

    /// <summary>What the camera draws now, as PNG bytes.</summary>
    /// <exception cref="InvalidOperationException">The camera draws into no texture.</exception>
    public static byte[] SaveImage(Camera camera)
    {
        var target = camera.Target ?? throw new InvalidOperationException($"{camera.Name} draws into no texture.");
        camera.Enabled = true;
        camera.Render();
        var picture = target.Snapshot();
        try
        {
            return picture.EncodePng();
        }
        finally
        {
            picture.Destroy();
        }
    }

    /// <summary>Writes the picture into the player's documents, under a name that can only name a file there.</summary>
    public static Result ExportImage(Camera camera, string filename)
    {
        var bytes = SaveImage(camera);
        try
        {
            var folder = Directory.CreateDirectory(Path.Combine(Folders.Documents, FolderName)).FullName;
            var path = Path.Combine(folder, $"{SafeFileName(filename)}.png");
            using (var writer = new BinaryWriter(File.Open(path, FileMode.OpenOrCreate, FileAccess.Write)))
            {
                writer.Seek(0, SeekOrigin.Begin);
                writer.Write(bytes);
                writer.BaseStream.SetLength(bytes.Length);
            }
            return new(path, null, true);
        }
        catch (IOException exception)
        {
            Log.Error(exception.ToString());
            return new(null, string.Format(ErrorFormat, exception.GetType().Name, exception.Message), false);
        }
    }

    /// <summary>Drops what would lead out of the folder, such as separators in a login name.</summary>
    public static string SafeFileName(string? name) =>
        string.Concat((name ?? "").Split(Path.GetInvalidFileNameChars())).Trim('.') is { Length: > 0 } safe ? safe : "avatar";
}
