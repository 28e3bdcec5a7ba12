using fhw.core.json;

namespace jux.app;

/// <summary>
/// Begins, on other cores, what the first screens need that asks neither for the window nor for the main thread: the compiling of
/// what the last run compiled, the preferences read, the fonts read with the font manager made, the scan for the messages' classes,
/// the interface's atlas, the sign-in's background and the logo read, decoded and, once the window is open, sent to the graphics
/// card, the texts' database checked, and the English culture's casing and dates read. The main thread meanwhile opens the window
/// and builds the first scenes, and finds each of them done when it comes to it, or waits only for what is left.
/// </summary>
public static class StartupPrefetch
{
    private static int begun;

    /// <summary>Begins once per process, after the engine has started and its folders are set, and best before the window opens.</summary>
    public static void Begin()
    {
        if (Interlocked.Exchange(ref begun, 1) != 0)
            return;

        StartupCompilation.Begin();
        Preferences.Prefetch();
        Skin.PrefetchFonts();
        new Thread(ReflectionTypeInitializer.Initialize) { IsBackground = true, Name = "Prefetch message classes" }.Start();
        Resources.Prefetch<Texture>(Sprites.AtlasPath);
        Resources.Prefetch<TextAsset>(Sprites.AtlasPath);
        Resources.Prefetch<Texture>(ArtNames.SignInBackground);
        Resources.Prefetch<Texture>(ArtNames.Logo);
        CoreDB.BeginCheckAhead(new LocalizationDatabaseConfig().DbPath);
        new Thread(ReadCultureAhead) { IsBackground = true, Name = "Prefetch culture" }.Start();
    }

    // The texts' keys are written in English casing, and the first screens date their news in English unless the player chose
    // otherwise: the system's library reads its casing and its date formats of a culture at their first use.
    private static void ReadCultureAhead()
    {
        _ = "A".ToLower(TextLocalization.EnglishCulture);
        _ = DateTime.UnixEpoch.ToString("d", TextLocalization.EnglishCulture);
    }
}
