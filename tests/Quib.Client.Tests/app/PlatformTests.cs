using fhw.core.battery;
using fhw.core.platform;

namespace Quib.Client.Tests.app;

public sealed class PlatformTests : ClientFixture
{
    [Theory]
    [InlineData(PlatformKind.Android, 2f)]
    [InlineData(PlatformKind.IOS, 1f)]
    public void An_adjuster_takes_its_platforms_entry_or_the_default(PlatformKind platform, float expectedX)
    {
        Device.Platform = platform;
        var adjuster = new PlatformDependentTransformAdjuster
        {
            PlatformAdjustments =
            {
                [JuxPlatformUtil.Desktop] = new(new Vector3(1f, 0f, 0f)),
                [JuxPlatformUtil.Android] = new(new Vector3(2f, 0f, 0f)),
            },
        };
        Assert.Equal(expectedX, new SceneObject("Piece").With(adjuster).Spawn().Transform.LocalPosition.X);
    }

    [Theory]
    [InlineData(BatteryLevel.BatteryFlag.High, 80, 0.8f)]
    [InlineData(BatteryLevel.BatteryFlag.High, 255, 0f)]
    [InlineData(BatteryLevel.BatteryFlag.NoSystemBattery, 80, 0f)]
    public void An_unknown_battery_level_is_zero(BatteryLevel.BatteryFlag flag, byte percent, float expected) =>
        Assert.Equal(expected, new BatteryLevel.PowerState(default, flag, percent).Percent);
}
