using Quib.Engine.Video;
using Locale = fhw.core.localization.TextLocalization.Locale;

namespace jux.playmat;

/// <summary>
/// Plays the movie of a won match in the player's language, with its sound, and after a while takes its camera and itself off the
/// screen. It starts playing as soon as it starts.
/// </summary>
public sealed class WinPlayMovie : Behaviour
{
    /// <summary>The sound that opens the movie.</summary>
    public const string DefaultIntroAudioClip = SoundIds.Win;

    /// <summary>One language's movie.</summary>
    public sealed record LocaleMovie(Locale Locale, string Movie);

    /// <summary>The movie of each language; a language without one plays the movie that the player already holds.</summary>
    [Authored]
    public List<LocaleMovie> movies = [];

    [Authored]
    public VideoPlayer player = null!;

    public string introAudioClip = DefaultIntroAudioClip;

    /// <summary>How long the movie stays before the match's scene takes over again.</summary>
    public float SceneLoadDelay = 5f;

    /// <summary>The movie being played.</summary>
    public VideoClip? Movie { get; private set; }

    protected override void OnStart() => Play();

    public void Play()
    {
        if (movies.FirstOrDefault(movie => movie.Locale == TextLocalization.CurrentLocale) is { } chosen)
            player.Clip = Resources.Load<VideoClip>(chosen.Movie);
        Movie = player.Clip;
        player.TargetCamera ??= SceneObject.Parent?.GetComponentInChildren<Camera>();
        player.Play();
        Sounds.Play(introAudioClip);
        StartRoutine(hideAfterDelay());
    }

    public void Stop()
    {
        player.Stop();
        SceneObject.Parent?.SetActive(false);
    }

    private IEnumerator hideAfterDelay()
    {
        yield return new WaitForSeconds(SceneLoadDelay);
        SceneObject.Parent?.GetComponentInChildren<Camera>()?.SceneObject.SetActive(false);
        SceneObject.SetActive(false);
    }
}
