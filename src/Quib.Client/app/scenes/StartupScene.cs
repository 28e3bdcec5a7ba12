/*
 * Starts the client and supplies its first scene. Boot spawns an object whose BootStrap component
 * carries the command and the payload. Build returns the startup scene's two objects, audio and
 * managers, which are both marked as surviving and so stay when the scene changes.
 */
namespace jux.app;

/// <summary>The first scenes: they show nothing, and make what lasts for the whole run.</summary>
public static class StartupScene
{
    /// <summary>The client's entry point.</summary>
    public static void Boot(string bootupCommand = BootStrap.Normal, string payload = "")
    {
        // The prefetch begins before the bootstrap object is spawned, so it has been started by
        // the time that object's components run.
        StartupPrefetch.Begin();
        new SceneObject(BootStrap.ObjectName).With(new BootStrap { BootupCommand = bootupCommand, Payload = payload }).Spawn();
    }

    [Scene(SceneNames.Startup)]
    public static SceneObject[] Build() => [Audio(), ManagerObject.Build()];

    /// <summary>
    /// The object bears the same tag as the managers. Its music map gives the versus screen and the
    /// playmat the same match music, separate from DefaultMusic.
    /// </summary>
    private static SceneObject Audio() =>
        new SceneObject("Audio")
            .Tagged(Finder.TAG)
            .Surviving()
            .With(
                new SoundBoard
                {
                    Definitions =
                    [
                        new(JuxTransitionBehaviour.ModalOpenSound, SoundIds.Draw) { Volume = 0.5f },
                        new(JuxTransitionBehaviour.ModalCloseSound, SoundIds.Back) { Volume = 0.5f },
                    ],
                },
                new AudioResolverComponent(),
                new ResourceAudioResolver { Folder = Sounds.ResourceFolder },
                new JuxMusicMap
                {
                    DefaultMusic = SoundIds.MenuMusic,
                    MusicSceneMap =
                    [
                        new(SceneNames.CheckForPatch, ""),
                        new(SceneNames.iOSPatchScene, ""),
                        new(SceneNames.AndroidPatchScene, ""),
                        new(SceneNames.Preload, ""),
                        new(SceneNames.VersusScreen, SoundIds.MatchMusic),
                        new(SceneNames.Playmat, SoundIds.MatchMusic),
                    ],
                }
            );
}
