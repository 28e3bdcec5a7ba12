namespace jux.app;

/// <summary>The scenes that check for a newer client, one for each kind of platform.</summary>
public static class PatchScenes
{
    public const float Width = 420f;

    /// <summary>Where a handheld build checks for its expansion file before start-up.</summary>
    public const string ExpansionFileScene = "ExpansionFile";

    [Scene(SceneNames.CheckForPatch)]
    public static SceneObject Desktop()
    {
        var check = new CheckForPatchBehavior();
        return Screen(
                Ui.Column(
                    Space.Small,
                    Ui.Box("Heading", Width, TextLook.Heading.LineHeight, Ui.PlainLabel(null, TextLook.Heading, Width))
                        .Get(out check.TextHeaderLabel),
                    Ui.Box("Status", Width, TextLook.Body.LineHeight, Ui.PlainLabel(null, TextLook.Body, Width)).Get(out check.TextLabel)
                ),
                Ui.ProgressBar(Width).Get(out check.ProgressBar)
            )
            .With(check);
    }

    [Scene(SceneNames.AndroidPatchScene)]
    public static SceneObject Android() => Handheld().With<AndroidCheckForPatchBehavior>();

    [Scene(SceneNames.iOSPatchScene)]
    public static SceneObject Ios() =>
        Handheld().With(out iOSCheckForPatchBehaviour check).With(new UnsupportedDeviceChecker { PatchBehaviour = check });

    [Scene(ExpansionFileScene)]
    public static SceneObject ExpansionFile() => new SceneObject("ExpansionFile").With<JuxObbConfiguration>().With<CheckForObb>();

    /// <summary>A start-up screen over the sign-in picture, which is the lighter one on a device short of memory.</summary>
    internal static SceneObject StartupScreen(string name, params SceneObject?[] content) =>
        Ui.Screen(
            name,
            background: null,
            [
                Ui.Picture(null, 1f, 1f)
                    .Named("Background")
                    .At(0f, 0f, ScreenDepth.Background)
                    .With<CoverScreen>()
                    .With(new LowMemoryImageLoader { LowMemory = ArtNames.SignInBackgroundLight, Normal = ArtNames.SignInBackground }),
                .. content,
            ]
        );

    /// <summary>The arrangement that all start-up screens share, so that nothing jumps between them.</summary>
    internal static SceneObject UnderLogo(SceneObject status, SceneObject progress) =>
        Ui.Column(Space.Huge, Ui.Logo(Width), Ui.Panel(Ui.Column(Space.Medium, status, progress)));

    private static SceneObject Handheld() =>
        Screen(Ui.Body("patch.checking", Width), Ui.Spinner(ControlSize.Smallest)).With<WeNeedInternetOrExit>();

    private static SceneObject Screen(SceneObject status, SceneObject progress) => StartupScreen("Patch", UnderLogo(status, progress));
}
