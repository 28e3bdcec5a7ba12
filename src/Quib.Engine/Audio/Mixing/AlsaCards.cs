using System.Runtime.InteropServices;

namespace Quib.Engine.Audio;

/// <summary>What Linux's sound layer, ALSA, knows of the machine's sound cards, asked without opening any.</summary>
internal static unsafe class AlsaCards
{
    private const string Library = "libasound.so.2";

    /// <summary>
    /// Whether ALSA knows no sound card and no settings of the system's or the user's could name a device that is not a card, such as
    /// a sound server on another machine. False where ALSA cannot be asked: then the device is tried.
    /// </summary>
    public static bool NoneAndNoOtherDevice() => !Configured() && FirstCard() is -1;

    /// <summary>The number of the first card, -1 if there is none, null if ALSA cannot be asked.</summary>
    private static int? FirstCard()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var library))
            return null;
        try
        {
            if (!NativeLibrary.TryGetExport(library, "snd_card_next", out var export))
                return null;
            var next = (delegate* unmanaged[Cdecl]<int*, int>)export;
            var card = -1;
            return next(&card) < 0 ? null : card;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    private static bool Configured()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var settings = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } own ? own : Path.Combine(home, ".config");
        return Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH") is { Length: > 0 }
            || File.Exists("/etc/asound.conf")
            || (home.Length > 0 && File.Exists(Path.Combine(home, ".asoundrc")))
            || (Path.IsPathRooted(settings) && File.Exists(Path.Combine(settings, "alsa", "asoundrc")));
    }
}
