using static fhw.core.localization.TextLocalization;

namespace jux.app;

/// <summary>Tells of a failed download in the device's language, before any texts are loaded.</summary>
public sealed class ObbNetworkFailure : Behaviour
{
    [Authored]
    public CanvasText Header = null!;

    [Authored]
    public CanvasText Body = null!;

    public void ShowError(Locale locale) =>
        (Header.Text, Body.Text) = locale switch
        {
            Locale.fr_FR => (
                "Erreur de connexion",
                "Une erreur est apparue lors du téléchargement des données de précharge. Veuillez vérifier votre connexion Internet et essayer de nouveau."
            ),
            Locale.it_IT => (
                "Errore di connessione",
                "Si è verificato un errore durante il download dei dati di caricamento iniziali. Controlla lo stato del collegamento a Internet e riprova."
            ),
            Locale.de_DE => (
                "Verbindungsfehler",
                "Während des Herunterladens der Vorladedaten ist ein Fehler aufgetreten. Bitte überprüfe deine Internetverbindung und versuche es erneut."
            ),
            Locale.es_ES => (
                "Error de conexión",
                "Se ha producido un error al descargar datos de precarga. Por favor, comprueba tu conexión a internet e inténtalo de nuevo."
            ),
            Locale.pt_BR => (
                "Erro de Conexão",
                "Houve um erro ao efetuar o download de dados. Verifique sua conexão de Internet e tente novamente."
            ),
            Locale.ru_RU => (
                "Ошибка соединения",
                "При загрузке предварительных данных произошла ошибка. Проверь подключение к Интернету и повтори попытку."
            ),
            Locale.dk_DK => (
                "Forbindelsesfejl",
                "Der opstod en fejl under download af opstartsdata. Tjek din internetforbindelse, og prøv igen."
            ),
            Locale.fi_FI => (
                "Yhteysvirhe",
                "Esilataustietoja ladattaessa tapahtui virhe. Tarkista Internet-yhteytesi toimivuus ja yritä uudelleen."
            ),
            Locale.nl_NL => (
                "Verbindingsfout",
                "Er is een fout opgetreden bij het downloaden van preloadgegevens. Controleer je internetverbinding en probeer het nog eens."
            ),
            Locale.no_NO => (
                "Forbindelsesfeil",
                "Det oppsto en feil under nedlasting av forhåndslastingsdata. Sjekk Internett-forbindelsen og prøv igjen."
            ),
            Locale.se_SE => (
                "Anslutningsfel",
                "Ett fel uppstod vid nedladdning av förladdningsdata. Kontrollera din internetanslutning och försök igen."
            ),
            _ => (
                "Connection Error",
                "An error occurred when downloading preload data. Please check your Internet connection and try again."
            ),
        };

    protected override void OnEnabled() => ShowError(SystemLocale);
}
