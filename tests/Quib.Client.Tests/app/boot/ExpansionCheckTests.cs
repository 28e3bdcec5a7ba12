/*
 * Spawns an object with one of three check components and expects exactly one load of the start-up
 * scene within three frames. The type comes in as a parameter, so one test covers them all.
 */
namespace Quib.Client.Tests.app.boot;

/// <summary>The interchangeable checks of an expansion file, which this client never needs: each goes on to the start-up scene.</summary>
public sealed class ExpansionCheckTests : ClientFixture
{
    private readonly List<string> loaded = [];

    public ExpansionCheckTests()
    {
        SceneLoader.Register(SceneNames.Startup, () => []);
        SceneLoader.Loaded += (scene, _) => loaded.Add(scene);
    }

    [Theory]
    [InlineData(typeof(ObbBehaviour))]
    [InlineData(typeof(CheckForObb))]
    [InlineData(typeof(EventyCheckForObb))]
    public void Each_check_goes_straight_on_to_the_start_up_scene(Type check)
    {
        var checking = new SceneObject("ExpansionFile").With<JuxObbConfiguration>();
        checking.AddComponent(check);
        var succeeded = 0;
        // Only this check offers a success event. The listener is added before the spawn, so that
        // it is in place when the check runs.
        if (checking.GetComponent<EventyCheckForObb>() is { } eventy)
            eventy.OnSuccess.Add(() => succeeded++);
        checking.Spawn();

        Step(3);

        Assert.Equal([SceneNames.Startup], loaded);
        Assert.Equal(check == typeof(EventyCheckForObb) ? 1 : 0, succeeded);
    }
}
