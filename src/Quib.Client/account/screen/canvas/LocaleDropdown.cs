namespace jux.code.jux.gameModules.canvasTEST.login;

/// <summary>The flag shown beside a language in the drop-down.</summary>
public readonly record struct LocaleFlagEntry(Sprite? Flag, TextLocalization.Locale Locale);

/// <summary>Fills a drop-down with the offered languages, each with its flag, and selects the player's.</summary>
public sealed class SetLocaleDropdownData : Behaviour
{
    [Authored]
    public Dropdown Dropdown = null!;

    /// <summary>In the order in which the drop-down shows its options, for the option's index is looked up in here.</summary>
    [Authored]
    public LocaleFlagEntry[] localeFlags = [];

    private Dictionary<TextLocalization.Locale, Sprite?> localeToFlagLookup = [];

    public IReadOnlyList<LocaleFlagEntry> LocaleFlags => localeFlags;

    /// <summary>Set once the options are in place, so that selecting the player's language at start changes nothing.</summary>
    [NotCopied]
    public bool Filled { get; private set; }

    protected override void OnStart()
    {
        localeToFlagLookup = localeFlags.ToDictionary(entry => entry.Locale, entry => entry.Flag);
        var offered = LocaleUtil.Offered();
        Dropdown.Options = [.. offered.Select(offer => offer.Name)];
        Dropdown.OptionPictures = [.. offered.Select(offer => localeToFlagLookup.GetValueOrDefault(offer.Locale))];
        Dropdown.Value = Math.Max(0, offered.FindIndex(offer => offer.Locale == GamePrefs.Locale.Value));
        Dropdown.Caption.Text = Dropdown.Options.ElementAtOrDefault(Dropdown.Value) ?? "";
        Filled = true;
    }
}

/// <summary>Switches to the language chosen in the drop-down, and quits when that fails.</summary>
public sealed class ChangeLocaleOnSelect : Behaviour
{
    [Authored]
    public SetLocaleDropdownData DropdownData = null!;

    [Authored]
    public Dropdown LocaleDropdown = null!;

    [Authored]
    public CanvasButton LoginButton = null!;

    public void Event_ChangeLocale()
    {
        if (DropdownData.Filled && LocaleDropdown.Value < DropdownData.LocaleFlags.Count)
            StartRoutine(updateLocale(DropdownData.LocaleFlags[LocaleDropdown.Value].Locale));
    }

    private IEnumerator updateLocale(TextLocalization.Locale locale)
    {
        var change = new ChangeLocaleCommand(locale);
        LoginButton.Interactable = false;
        yield return change;
        LoginButton.Interactable = true;
        if (change.Error is not null)
            AppLifetime.RequestQuit();
    }
}
