namespace jux.code.jux.gameModules.canvasTEST.login;

/// <summary>Fills a drop-down with the offered languages and selects the player's.</summary>
public sealed class SetLocaleDropdownData : Behaviour
{
    [Authored]
    public Dropdown Dropdown = null!;

    /// <summary>In the order of the options; empty until they are all in place.</summary>
    [NotCopied]
    public IReadOnlyList<TextLocalization.Locale> Locales { get; private set; } = [];

    protected override void OnStart()
    {
        var offered = LocaleUtil.Offered();
        Dropdown.Options = [.. offered.Select(offer => offer.Name)];
        Dropdown.Value = Math.Max(0, offered.FindIndex(offer => offer.Locale == GamePrefs.Locale.Value));
        Dropdown.Caption.Text = Dropdown.Options.ElementAtOrDefault(Dropdown.Value) ?? "";
        Locales = [.. offered.Select(offer => offer.Locale)];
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
        if (DropdownData.Locales.Count > 0)
            StartRoutine(updateLocale(DropdownData.Locales[LocaleDropdown.Value]));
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
