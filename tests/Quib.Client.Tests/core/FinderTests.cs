/*
 * Checks which components Finder returns and that its answers follow changes in the scene. Lookups
 * are repeated after an object is switched off, destroyed or replaced, so a remembered result that
 * is no longer valid would show.
 */
namespace Quib.Client.Tests.core;

public sealed class FinderTests : ClientFixture
{
    private interface IService;

    [Fact]
    public void Only_live_components_on_active_tagged_objects_are_found()
    {
        // Spawned first, so a search that ignored the tag would find this one.
        new SceneObject("Untagged").With<Service>().Spawn();
        new SceneObject("First").Tagged(Finder.TAG).With(out Service first).Spawn();
        new SceneObject("Second").Tagged(Finder.TAG).With(out Service second).Spawn();
        Assert.Same(first, Finder.Find<IService>());

        first.SceneObject.SetActive(false);
        Assert.Same(second, Finder.Find<IService>());

        second.DestroyNow();
        Assert.Null(Finder.TryFind<IService>());
        Assert.EndsWith("IService", Assert.Throws<InvalidOperationException>(Finder.Find<IService>).Message);
    }

    [Fact]
    public void A_command_runs_on_across_a_scene_change_and_then_finds_the_new_scene()
    {
        SceneLoader.Register("Lobby", () => [new SceneObject("Lobby").Tagged(Finder.TAG).With<Service>()]);
        SceneLoader.Register("Match", () => [new SceneObject("Match").Tagged(Finder.TAG).With<Service>()]);
        var found = new List<string>();

        // Visit's body runs only as the command is stepped, so the second scene loads after the
        // first search is done.
        Run(Visit("Lobby").Then(Visit("Match")));

        Assert.Equal(["Lobby", "Match"], found);

        IEnumerator Visit(string scene)
        {
            // The search has to wait for the load, or it would look in the scene being left.
            yield return SceneLoader.Load(scene);
            found.Add(Finder.Find<Service>().Name);
        }
    }

    private sealed class Service : Behaviour, IService;
}
