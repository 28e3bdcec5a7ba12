/*
 * Puts a translated connection error on two labels, using only texts compiled in as constants, so
 * it works without any loaded text table. Enabling the behaviour passes the system's locale to
 * ShowError, which picks a header and body together and assigns both labels. A further language
 * needs a header constant, a body constant and an arm in that switch; without the arm its locale
 * falls through to English.
 */
using static fhw.core.localization.TextLocalization;

namespace jux.app;

/// <summary>Tells of a failed download in the device's language, before any texts are loaded.</summary>
public sealed class ObbNetworkFailure : Behaviour
{
    /// <summary>
    /// Header_en and Body_en are also the fallback pair, so they must make sense to a player whose
    /// language has no arm in ShowError.
    /// </summary>
    public const string Header_en = "Connection Error";
    public const string Header_fr = "Erreur de connexion";
    public const string Header_it = "Errore di connessione";
    public const string Header_de = "Verbindungsfehler";
    public const string Header_es = "Error de conexión";
    public const string Header_ptb = "Erro de Conexão";
    public const string Header_ru = "Ошибка соединения";
    public const string Header_dk = "Forbindelsesfejl";
    public const string Header_fi = "Yhteysvirhe";
    public const string Header_nl = "Verbindingsfout";
    public const string Header_no = "Forbindelsesfeil";
    public const string Header_se = "Anslutningsfel";

    /// <summary>
    /// Each body goes with the header of the same suffix; ShowError names them in pairs, so a
    /// renamed or added suffix has to be changed in both groups.
    /// </summary>
    public const string Body_en = "An error occurred when downloading preload data. Please check your Internet connection and try again.";
    public const string Body_fr =
        "Une erreur est apparue lors du téléchargement des données de précharge. "
        + "Veuillez vérifier votre connexion Internet et essayer de nouveau.";
    public const string Body_it =
        "Si è verificato un errore durante il download dei dati di caricamento iniziali. "
        + "Controlla lo stato del collegamento a Internet e riprova.";
    public const string Body_de =
        "Während des Herunterladens der Vorladedaten ist ein Fehler aufgetreten. "
        + "Bitte überprüfe deine Internetverbindung und versuche es erneut.";
    public const string Body_es =
        "Se ha producido un error al descargar datos de precarga. Por favor, comprueba tu conexión a internet e inténtalo de nuevo.";
    public const string Body_ptb = "Houve um erro ao efetuar o download de dados. Verifique sua conexão de Internet e tente novamente.";
    public const string Body_ru =
        "При загрузке предварительных данных произошла ошибка. Проверь подключение к Интернету и повтори попытку.";
    public const string Body_dk = "Der opstod en fejl under download af opstartsdata. Tjek din internetforbindelse, og prøv igen.";
    public const string Body_fi = "Esilataustietoja ladattaessa tapahtui virhe. Tarkista Internet-yhteytesi toimivuus ja yritä uudelleen.";
    public const string Body_nl =
        "Er is een fout opgetreden bij het downloaden van preloadgegevens. Controleer je internetverbinding en probeer het nog eens.";
    public const string Body_no =
        "Det oppsto en feil under nedlasting av forhåndslastingsdata. Sjekk Internett-forbindelsen og prøv igjen.";
    public const string Body_se =
        "Ett fel uppstod vid nedladdning av förladdningsdata. Kontrollera din internetanslutning och försök igen.";

    /// <summary>
    /// Both labels must be set in the scene before the behaviour is enabled, because ShowError
    /// writes to them without a null check.
    /// </summary>
    [Authored]
    public CanvasText Header = null!;

    [Authored]
    public CanvasText Body = null!;

    /// <summary>
    /// The tuple assignment sets both labels from one arm, so header and body cannot end up in
    /// different languages. For example, Locale.pt_BR gives the ptb pair, and a locale not listed
    /// gives the English pair.
    /// </summary>
    public void ShowError(Locale locale) =>
        (Header.Text, Body.Text) = locale switch
        {
            Locale.fr_FR => (Header_fr, Body_fr),
            Locale.it_IT => (Header_it, Body_it),
            Locale.de_DE => (Header_de, Body_de),
            Locale.es_ES => (Header_es, Body_es),
            Locale.pt_BR => (Header_ptb, Body_ptb),
            Locale.ru_RU => (Header_ru, Body_ru),
            Locale.dk_DK => (Header_dk, Body_dk),
            Locale.fi_FI => (Header_fi, Body_fi),
            Locale.nl_NL => (Header_nl, Body_nl),
            Locale.no_NO => (Header_no, Body_no),
            Locale.se_SE => (Header_se, Body_se),
            _ => (Header_en, Body_en),
        };

    /// <summary>
    /// Runs at each enabling, so the texts are chosen anew whenever the display is shown again.
    /// </summary>
    protected override void OnEnabled() => ShowError(SystemLocale);
}
