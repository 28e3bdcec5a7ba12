namespace fhw.core.util;

/// <summary>Prints by opening a picture in the player's own viewer, which knows the printers.</summary>
public static class OSUtils
{
    private const string PrintFileName = "print.png";
    private const int BytesPerPixel = 3;

    /// <summary>Where the last picture handed to the printer is kept.</summary>
    public static string PrintedImagePath => Paths.AppDataPath(PrintFileName);

    /// <summary>Fails with a not-supported error where the system has nothing that opens the picture.</summary>
    public static void PrintImage(string path)
    {
        if (!Launcher.OpenFile(path))
            throw new NotSupportedException($"The system cannot open '{path}' to print it.");
    }

    /// <summary>Takes packed red, green and blue bytes, the bottom row first.</summary>
    public static void PrintImage(byte[] imageData, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(imageData.Length, width * height * BytesPerPixel);
        var pixels = new Color32[width * height];
        for (var i = 0; i < pixels.Length; i++)
        {
            var rgb = imageData.AsSpan(i * BytesPerPixel);
            pixels[i] = new(rgb[0], rgb[1], rgb[2]);
        }

        var picture = new Texture(width, height);
        picture.SetPixels(pixels);
        var path = PrintedImagePath;
        AtomicFile.Write(path, picture.EncodePng());
        picture.Destroy();
        PrintImage(path);
    }
}
