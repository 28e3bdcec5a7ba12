using Quib.Engine.Hosting;

namespace Quib.Engine.Platform;

/// <summary>Where the application reads and writes. Set them before anything is loaded.</summary>
public static class Folders
{
    private static string? data;
    private static string? temporary;
    private static string? documents;
    private static string? desktop;
    private static string? shipped;
    private static string? program;

    static Folders() => StaticState.OnReset(() => data = temporary = documents = desktop = shipped = program = null);

    /// <summary>Everything the player owns. The folder exists once this has been read.</summary>
    public static string Data
    {
        get => Created(data ??= Path.Combine(Special(Environment.SpecialFolder.LocalApplicationData), AppInfo.ProductName));
        set => data = Path.GetFullPath(value);
    }

    /// <summary>Files that may vanish between runs; inside <see cref="Data"/> unless set.</summary>
    public static string Temporary
    {
        get => Created(temporary ?? Path.Combine(Data, "temp"));
        set => temporary = Path.GetFullPath(value);
    }

    /// <summary>Where files go that the player asked for, such as printed deck lists.</summary>
    public static string Documents
    {
        get => Created(documents ?? Special(Environment.SpecialFolder.MyDocuments));
        set => documents = Path.GetFullPath(value);
    }

    /// <summary>The desktop, where a picture goes that the player saves to find at once, such as the avatar's.</summary>
    public static string Desktop
    {
        get => Created(desktop ?? Special(Environment.SpecialFolder.DesktopDirectory));
        set => desktop = Path.GetFullPath(value);
    }

    /// <summary>The read-only content that comes with the application.</summary>
    public static string Shipped
    {
        get => shipped ??= FindShipped();
        set => shipped = Path.GetFullPath(value);
    }

    /// <summary>The built-in resources, as loose files.</summary>
    public static string Resources => Path.Combine(Shipped, "resources");

    /// <summary>The folder of the program itself, where its updater lives too; a test may move it.</summary>
    public static string Program
    {
        get => program ?? BuiltIn;
        set => program = Path.GetFullPath(value);
    }

    /// <summary>The checkout's folder of generated files, or null when the program was not started from a checkout.</summary>
    public static string? Artifacts
    {
        get
        {
            var folder = new DirectoryInfo(BuiltIn);
            while (folder is { Name: not "artifacts" })
                folder = folder.Parent;
            return folder?.FullName;
        }
    }

    /// <summary>The bytes that can still be written under <see cref="Data"/>.</summary>
    public static long FreeBytes => new DriveInfo(Data).AvailableFreeSpace;

    private static string BuiltIn => Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);

    private static string FindShipped() =>
        Artifacts is { } artifacts ? Path.Combine(artifacts, "content", "shipped") : Path.Combine(BuiltIn, "shipped");

    private static string Special(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);

    private static string Created(string path) => Directory.CreateDirectory(path).FullName;
}
