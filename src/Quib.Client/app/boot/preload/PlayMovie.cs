/*
 * Starts the intro clip and, when PlayVideoCommand ends, sends the player either to a guest
 * sign-in or to the normal bootstrap. The clip ending, failing or being skipped all lead to the
 * same TransitionOut, so a broken video does not stop the start-up.
 */
using Quib.Engine.Video;

namespace jux.app;

/// <summary>Plays the intro, in the player's language if there is one, and then moves on.</summary>
public sealed class PlayMovie : Behaviour
{
    private const string SeenKey = "IntroSeen";

    [Authored]
    public string MovieFilename = "";

    [Authored]
    public VideoPlayer VideoPlayer = null!;

    /// <summary>Raised before the first picture, so that the progress display can make way.</summary>
    public WiredEvent Starting { get; } = [];

    public void LoadAndPlay()
    {
        Starting.Invoke();
        VideoPlayer.SceneObject.SetActive(true);
        // The clip for the current locale is tried first, under the file name, an underscore and
        // the locale; the plain name is the fallback.
        var clip =
            Resources.Load<VideoClip>($"{MovieFilename}_{TextLocalization.CurrentLocale}") ?? Resources.Load<VideoClip>(MovieFilename);
        StartRoutine(
            new PlayVideoCommand(
                VideoPlayer,
                clip,
                Sounds.FindCategory(Sounds.MasterCategory),
                isSkippable: true,
                fadeOnSkipSeconds: 0f
            ).Then(TransitionOut)
        );
    }

    private static void TransitionOut()
    {
        FHWPlayerPrefs.SetInt(SeenKey, 1);
        if (GamePrefs.LoginAfterMovie)
            resumeGuestSignIn().Execute();
        else
            new StartBootStrapCommand().Execute();
    }

    private static IEnumerator resumeGuestSignIn()
    {
        Finder.FindOrThrow<FHWDataManager>().Add(new BootstrapModel());
        yield return new SetLoginCredentialsCommand();
        yield return new ChangeSceneCommand(SceneNames.Login);
        // The scene change alone does not show that the login view is ready, so the guest login is
        // held until its mediator exists.
        while (JuxLoginViewMediator.Current is null)
            yield return null;
        yield return new LoginCommand(asGuest: true);
    }
}
