/*
 * Checks that a web address is opened with its space escaped, while file addresses, plain paths
 * and option-like text are refused and leave no entry in Launcher.Opened.
 */
using Quib.Engine.Hosting;
using Quib.Engine.Platform;

namespace Quib.Engine.Tests.Platform;

public sealed class LauncherTests : SteppedEngine
{
    [Theory]
    [InlineData("https://quib.example/help?a=b c", "https://quib.example/help?a=b%20c")]
    [InlineData("file:///bin/sh", null)]
    [InlineData("/bin/sh", null)]
    [InlineData("--help", null)]
    public void Only_web_addresses_are_opened(string address, string? opened)
    {
        Assert.Equal(opened is not null, Launcher.OpenAddress(address));
        Assert.Equal(opened, Launcher.Opened.SingleOrDefault());
    }
}
