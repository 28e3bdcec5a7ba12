/*
 * Checks when a component marked as costly is taken off its object. Each row sets the device's
 * figures before the component that judges them is added, then spawns an emitter with its remover
 * and steps a frame.
 */
using jux.code.jux.gameModules;

namespace Quib.Client.Tests.app.device;

public sealed class MinSpecComponentTests : ClientFixture
{
    /// <summary>
    /// A clock of 800 is not enough by itself: with 2 cores the emitter goes, with 8 it stays.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Android, 512, 2400, 8, false)] // little memory
    [InlineData(PlatformKind.Android, 4096, 800, 2, false)] // a slow processor with few cores
    [InlineData(PlatformKind.Android, 4096, 800, 8, true)]
    [InlineData(PlatformKind.Windows, 512, 800, 1, true)] // only handhelds are spared the cost
    public void A_costly_component_is_removed_only_on_a_weak_handheld(
        PlatformKind platform,
        int memory,
        int megahertz,
        int cores,
        bool kept
    )
    {
        (Device.Platform, Device.MemoryMegabytes, Device.ProcessorMegahertz, Device.ProcessorCount) = (platform, memory, megahertz, cores);
        Managers.AddComponent<MinSpecUtil>();
        var glow = new ParticleEmitter();

        new SceneObject("Sparkle").With(glow).With(new DestroyComponentOnMinSpec { Component = glow }).Spawn();
        Step();

        Assert.Equal(kept, glow.Exists);
    }
}
