using System.Globalization;

namespace jux.cards.render;

/// <summary>The button on a card whose picture could not be had. It opens the help page on card pictures, once.</summary>
public sealed class CardLoadErrorButton : Behaviour
{
    public const string AnalyticsEvent = "card_load_error";
    public const string AnalyticsSubtype = "help";

    /// <summary>The local server's page, until the dynamic configuration names another. Takes the locale's segment of the path.</summary>
    public static readonly string DefaultHelpAddress = $"http://{WebWire.DefaultHost}:{WebWire.HttpPort}/{WebWire.CardHelpPage}";

    [Authored]
    public FourStateButton button = null!;

    private readonly Dictionary<TextLocalization.Locale, string> langMap = new()
    {
        [TextLocalization.Locale.en_US] = "",
        [TextLocalization.Locale.de_DE] = "de/",
        [TextLocalization.Locale.es_ES] = "es/",
        [TextLocalization.Locale.it_IT] = "it/",
        [TextLocalization.Locale.fr_FR] = "fr/",
        [TextLocalization.Locale.ru_RU] = WebWire.HelpFolders[Languages.Russian],
    };

    public string helpDest { get; private set; } = DefaultHelpAddress;

    /// <summary>The page that a click opens in the player's locale.</summary>
    public string HelpAddress =>
        string.Format(
            CultureInfo.InvariantCulture,
            helpDest,
            langMap.GetValueOrDefault(TextLocalization.CurrentLocale) ?? langMap[TextLocalization.Locale.en_US]
        );

    public void handleClick()
    {
        button.SetButtonEnabled(false);
        Finder.TryFind<KontagentManager>()?.LogKontagentMessage(new KontagentEvent(AnalyticsEvent, AnalyticsSubtype, "", ""));
        UrlLauncher.Launch(HelpAddress);
    }

    protected override void OnCreate()
    {
        if (JuxDynamicConfig.Current is { HelpButtonDestination: { Length: > 0 } address })
            helpDest = address;
        button.AddListener<ButtonClickedEvent>(handleClick);
    }

    protected override void OnDestroyed() => button.RemoveListener<ButtonClickedEvent>(handleClick);
}
