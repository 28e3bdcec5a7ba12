/*
 * Covers two start-up checks: the way on when the patch server cannot be reached, and the interval
 * at which free disk space is read. The constructor prepares scenes and managers for the first;
 * the second needs only the device's reported bytes and the running time.
 */
using fhw.core.abtesting;

namespace Quib.Client.Tests.app;

public sealed class StorePatchCheckTests : ClientFixture
{
    private readonly List<string> loaded = [];

    public StorePatchCheckTests()
    {
        foreach (var name in new[] { SceneNames.iOSPatchScene, SceneNames.Preload })
            SceneLoader.Register(name, () => []);
        SceneLoader.Loaded += (scene, _) => loaded.Add(scene);
        Managers.AddComponent<PopupManagerBehaviour>().DefaultTransition = typeof(JuxTransitionBehaviour);
        Managers.With<AppStateManager>().With<ABTestCohortGroups>().With<JuxMusicMap>().With<TransitionManager>();
        Run(new RegisterSceneTransitionsCommand());
        Step(2);
    }

    [Fact]
    public void An_unreachable_patch_server_lets_an_ios_build_go_on_to_preload_once()
    {
        var check = new SceneObject("Check").With<iOSCheckForPatchBehaviour>().Spawn().RequireComponent<iOSCheckForPatchBehaviour>();

        check.CouldntConnectToPatchServer(this, EventArgs.Empty);
        Step(20);

        // The list must hold exactly one entry, so a second load of the same scene would fail as
        // well.
        Assert.Equal([SceneNames.Preload], loaded);
    }

    // The disk is asked once in each ten seconds of running time, from the first call on.
    [Theory]
    [InlineData(0f, 1000f)]
    [InlineData(9.9f, 1000f)]
    [InlineData(10f, 2000f)]
    public void Free_disk_space_is_asked_of_the_disk_at_most_every_ten_seconds(float later, float reported)
    {
        // Moves the clock off zero, so that the interval is seen to count from the first call:
        // with 9.9 more seconds the clock is near 12.9 and the kept 1000 is still returned.
        StepSeconds(3f);
        Device.FreeDiskBytes = 1000;
        Assert.Equal(1000f, FreeDiskSpace.GetFreeDiskSpace());

        Device.FreeDiskBytes = 2000;
        StepSeconds(later);
        Assert.Equal(reported, FreeDiskSpace.GetFreeDiskSpace());
        // The internal method passes by the kept value and gives 2000 in each row.
        Assert.Equal(2000f, FreeDiskSpace.InternalGetFreeDiskSpace());
    }
}
