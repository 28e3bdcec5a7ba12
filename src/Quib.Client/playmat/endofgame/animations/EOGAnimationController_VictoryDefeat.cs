using System.Globalization;

namespace jux.playmat;

/// <summary>The banner of a won or lost match: its clip plays once, with the banner's picture in the player's language.</summary>
public sealed class EOGAnimationController_VictoryDefeat : EOGAnimationController
{
    public const string VictoryTextureFormat = "eog/victory{0}";
    public const string DefeatTextureFormat = "eog/defeat{0}";
    private const string DefaultSuffix = "";

    /// <summary>The languages whose banner pictures are drawn apart; every other takes the default picture.</summary>
    private static readonly Dictionary<TextLocalization.Locale, string> suffixes = new()
    {
        [TextLocalization.Locale.pt_BR] = "-pt",
        [TextLocalization.Locale.de_DE] = "-de",
        [TextLocalization.Locale.dk_DK] = "-dk",
        [TextLocalization.Locale.es_ES] = "-es",
        [TextLocalization.Locale.fr_FR] = "-fr",
        [TextLocalization.Locale.fi_FI] = "-fi",
        [TextLocalization.Locale.it_IT] = "-it",
        [TextLocalization.Locale.nl_NL] = "-nl",
        [TextLocalization.Locale.no_NO] = "-no",
        [TextLocalization.Locale.ru_RU] = "-ru",
        [TextLocalization.Locale.se_SE] = "-se",
    };

    [Authored]
    public bool isDefeat;

    [Authored]
    public string victoryAnimationName = "Victory";

    [Authored]
    public string defeatAnimationName = "Defeat";

    [Authored]
    public ClipPlayer animationClip = null!;

    /// <summary>Shows the banner picture; a picture that the resources lack leaves the one it has.</summary>
    [Authored]
    public TextureWidget victoryDefeatRenderer = null!;

    public string animationString { get; private set; } = "";

    public static string TextureLocaleID(TextLocalization.Locale locale) => suffixes.GetValueOrDefault(locale, DefaultSuffix);

    protected override void OnCreate()
    {
        animationClip.PlayAutomatically = false;
        animationClip.Stop();
        var path = string.Format(
            CultureInfo.InvariantCulture,
            isDefeat ? DefeatTextureFormat : VictoryTextureFormat,
            TextureLocaleID(TextLocalization.CurrentLocale)
        );
        if (Resources.Load<Texture>(path) is { } banner)
            victoryDefeatRenderer.Texture = banner;
        animationString = isDefeat ? defeatAnimationName : victoryAnimationName;
    }

    public override void Play()
    {
        base.Play();
        Sounds.Play(isDefeat ? SoundIds.Lose : SoundIds.Win);
        animationClip.PlayQueued(animationString);
        StartRoutine(endWhenPlayed(animationClip, EndAnimation));
    }

    /// <summary>Waits for the clip to start and then to stop.</summary>
    internal static IEnumerator endWhenPlayed(ClipPlayer clips, Action end)
    {
        while (!clips.IsPlaying)
            yield return null;
        while (clips.IsPlaying)
            yield return null;
        end();
    }
}
