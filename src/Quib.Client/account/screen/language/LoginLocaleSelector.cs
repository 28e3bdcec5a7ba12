/*
 * Offers the languages of LocaleUtil by name and runs ChangeLocaleCommand for the one picked.
 * While the command works, a popup shows its progress and the sign-in button is disabled. Success
 * refreshes the announcement and the button; failure leaves the player a dialog whose button
 * quits.
 */
namespace jux.account;

/// <summary>Fills the language list on its object, and switches to the language chosen there behind a loading popup.</summary>
public sealed class LoginLocaleSelector : Behaviour
{
    [Authored]
    public ShowSystemMessageBehaviour SystemMessage = null!;

    [Authored]
    public LoginButtonBehaviour LoginButton = null!;

    [Authored]
    public Transform LoadableDataDialog = null!;

    [Authored]
    public FTPPopupList LocaleList = null!;

    private Dictionary<string, TextLocalization.Locale> localeNameMap = [];

    protected override IEnumerator OnStartRoutine()
    {
        // The list chooses its first item when it starts, which must not count as the player's choice.
        yield return null;
        // Names serve as keys, so two offered languages with the same name would throw here.
        localeNameMap = LocaleUtil.Offered().ToDictionary(offer => offer.Name, offer => offer.Locale);
        LocaleList.Items = [.. localeNameMap.Keys];
        LocaleList.Selection = LocaleNames.LocaleName(TextLocalization.CurrentLocale);
        // Subscribed last, so that neither filling the list nor setting its selection starts a
        // change.
        LocaleList.OnSelectionChange += localeChange;
    }

    protected override void OnDestroyed() => LocaleList.OnSelectionChange -= localeChange;

    private static void CloseClient(object? sender, EventArgs arguments) => AppLifetime.RequestQuit();

    private void localeChange(string selection)
    {
        // Ignores a name that is not in the map and the language already in use. The command sets
        // CurrentLocale as it begins, so picking the same language again during the change does
        // nothing.
        if (localeNameMap.TryGetValue(selection, out var locale) && locale != TextLocalization.CurrentLocale)
            StartRoutine(updateLocale(locale));
    }

    private IEnumerator updateLocale(TextLocalization.Locale locale)
    {
        var change = new ChangeLocaleCommand(locale);
        // Started without being yielded, so that the loop below can copy its progress to the popup
        // each frame.
        change.Execute();

        var loading = Finder.FindOrThrow<LoadableDataManager>();
        var item = new LoadableDataViewModel(LoginTexts.LanguageLoading);
        loading.LoadableDataPopupTemplate = LoadableDataDialog;
        loading.ClearViewModels();
        loading.ItemLoading(item);
        LoginButton.Button.IsEnabled = false;
        while (!change.Completed)
        {
            item.Progress = change.GetPercent();
            yield return null;
        }

        loading.ItemLoadingComplete(item);
        if (change.Error is not null)
        {
            // The button is still disabled here, so signing in with half-changed texts is not
            // possible.
            StandardDialog.DefaultDialog(LoginTexts.LanguageErrorTitle, LoginTexts.LanguageErrorMessage, QuitTexts.Quit, CloseClient);
            yield break;
        }

        SystemMessage.ChangeLocalizedText();
        LoginButton.OnInputChange("");
    }
}
