using Quib.Engine.Hosting;
using Quib.Engine.Logging;
using SDL;

namespace Quib.Engine.Platform;

/// <summary>Hands addresses and files to the player's own applications, never through a shell.</summary>
public static class Launcher
{
    // Addresses often come from a server, and other schemes could start any program on the machine.
    private static readonly string[] addressSchemes = ["http", "https", "mailto", "market", "itms-apps"];
    private static readonly List<string> opened = [];

    static Launcher() =>
        StaticState.OnReset(() =>
        {
            opened.Clear();
            OpensFiles = true;
        });

    /// <summary>Every address handed over so far. Without a desktop, that is all that happens.</summary>
    public static IReadOnlyList<string> Opened => opened;

    /// <summary>Cleared, the system has no application for any file, as a desktop without a viewer: every file is refused.</summary>
    public static bool OpensFiles { get; set; } = true;

    /// <summary>Opens a web, mail or store address; anything else is refused with a warning.</summary>
    public static bool OpenAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && addressSchemes.Contains(uri.Scheme)
            ? Open(uri)
            : Refuse(address, "it is not a web address");

    /// <summary>Opens a local file or folder with the application that the system has for it.</summary>
    public static bool OpenFile(string path) =>
        !Path.Exists(path) ? Refuse(path, "it does not exist")
        : OpensFiles ? Open(new Uri(Path.GetFullPath(path)))
        : Refuse(path, "the system has no application for it");

    private static bool Open(Uri uri)
    {
        opened.Add(uri.AbsoluteUri);
        return !DesktopSession.IsPresent || SDL3.SDL_OpenURL(uri.AbsoluteUri) || Refuse(uri.AbsoluteUri, SDL3.SDL_GetError());
    }

    private static bool Refuse(string? target, string? reason)
    {
        Log.Warning($"Could not open '{target}': {reason}.");
        return false;
    }
}
