using static fhw.core.localization.TextLocalization;

namespace jux.app;

/// <summary>Sets the language and writes the built-in texts. It removes itself when they can be shown.</summary>
public sealed class InitLocalization : Behaviour
{
    private static readonly Locale[] Withdrawn =
    [
        Locale.zh_CN,
        Locale.el_GR,
        Locale.ko_KR,
        Locale.pl_PL,
        Locale.ro_RO,
        Locale.th_TH,
        Locale.ja_JP,
        Locale.tr_TR,
    ];

    protected override void OnStart()
    {
        fixInvalidLocPrefIfNeeded();
        CurrentLocale = GamePrefs.Locale;
        var database = Finder.FindOrThrow<SqliteLocaleRepository>().LocaleDB;
        database.InitWithIntegrityCheck(new LocalizationDatabaseConfig(), useExclusiveMode: true, readOnly: false);
        L.SetLocalizer(database);
        new BuiltInLocalizationPairs().WriteTo(database);
        // The first look-up comes with the next scene; the keys for it are listed meanwhile.
        _ = database.ListKeysAhead();
        Destroy();
    }

    private static void fixInvalidLocPrefIfNeeded()
    {
        if (Withdrawn.Contains(GamePrefs.Locale.Value))
            GamePrefs.Locale.Set(Locale.en_US);
    }
}
