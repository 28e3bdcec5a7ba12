/*
 * Builds the preload scene on the start-up screen that the patch scenes also use, and connects its
 * components by reference. The preloader holds the movie, while the progress bar and the
 * percentage label each hold the preloader. The movie's object starts inactive.
 */
using Quib.Engine.Video;

namespace jux.app;

/// <summary>The scene that fetches what the game cannot run without, and then plays the intro.</summary>
public static class PreloadScene
{
    [Scene(SceneNames.Preload)]
    public static SceneObject Build()
    {
        // These components are created before the layout, because the layout fills bar.Slider,
        // percent.Label and movie.VideoPlayer through out arguments.
        var movie = new PlayMovie { MovieFilename = ArtNames.IntroMovie };
        var preloader = new JuxAssetPreloaderBehaviour { Movie = movie };
        var bar = new AssetPreloaderProgressBehaviour { Preloader = preloader };
        var percent = new AssetPreloaderInfoBehaviour { Preloader = preloader };
        var screen = PatchScenes.StartupScreen(
            "Preload",
            PatchScenes
                .UnderLogo(
                    Ui.Body("startup.loading", PatchScenes.Width),
                    Ui.Column(
                        Space.Small,
                        Ui.ProgressBar(PatchScenes.Width).Get(out bar.Slider),
                        Ui.Box(
                            "Percent",
                            PatchScenes.Width,
                            TextLook.Caption.LineHeight,
                            Ui.PlainLabel(null, TextLook.Caption).Get(out percent.Label)
                        )
                    )
                )
                .As(out var progress),
            new SceneObject("Movie")
                .At(0f, 0f, ScreenDepth.Menu)
                .With(out movie.VideoPlayer, new VideoPlayer { FillsView = true })
                .Inactive()
        );
        // The camera belongs to the finished screen, so it cannot be set in the player's
        // initializer.
        movie.VideoPlayer.TargetCamera = screen.RequireComponent<WidgetRoot>().Camera;
        // What is switched off is the whole UnderLogo column, so the logo and the text go together
        // with the bar when the movie starts.
        movie.Starting.Add(progress.SetActive, false);
        return screen.With(
            movie,
            preloader,
            bar,
            percent,
            new UncaughtExceptionManager { ServerURL = GlobalConfigModel.Current?.Get(ConfigKeys.CrashAddress) ?? "" },
            new LoadingZidoduzuResourceStringInstantiator { TemplatePath = LoadingScreen.TemplatePath }
        );
    }
}
