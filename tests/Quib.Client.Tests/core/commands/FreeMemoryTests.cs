/*
 * Checks that freeing memory clears the locator's remembered result, so that the next search can
 * find another object.
 */
namespace Quib.Client.Tests.core.commands;

public sealed class FreeMemoryTests : ClientFixture
{
    [Fact]
    public void Freeing_memory_makes_the_locator_search_again()
    {
        var earlier = new SceneObject("Earlier").Tagged(Finder.TAG).Inactive().With(out IdentityArea first).Spawn();
        new SceneObject("Later").Tagged(Finder.TAG).With(out IdentityArea second).Spawn();
        // Remembers the second area, since the first is inactive; activating the first alone does
        // not change the answer.
        Finder.Find<IdentityArea>();
        earlier.SetActive(true);
        Assert.Same(second, Finder.Find<IdentityArea>());

        Run(new FreeMemoryCommand(FreeMemoryCommand.FreeMemoryOptions.UnloadUnusedResources));

        Assert.Same(first, Finder.Find<IdentityArea>());
    }
}
