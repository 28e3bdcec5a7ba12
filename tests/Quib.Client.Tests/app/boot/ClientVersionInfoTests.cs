/*
 * Checks how the build number is parsed, with valid endings in one theory and refused texts in the
 * other.
 */
using Quib.Client.Tests.features;

namespace Quib.Client.Tests.app.boot;

/// <summary>The build number read from the end of the client's version text.</summary>
public sealed class ClientVersionInfoTests
{
    /// <summary>
    /// A minus sign after the last point belongs to the number, so "1.0.-1" gives -1.
    /// </summary>
    [Theory]
    [InlineData("1.2.345", 345)]
    [InlineData("7.10", 10)]
    [InlineData("1.0.-1", -1)]
    public void The_build_number_is_what_follows_the_last_point(string version, int build) =>
        Assert.Equal(build, ClientVersionInfo.BuildNumberOf(version));

    /// <summary>
    /// Digits after a point are not enough: ".5" has nothing before it, and "1.2. 3" has a blank.
    /// </summary>
    [Theory]
    [InlineData(".5")]
    [InlineData("12")]
    [InlineData("1.2.x")]
    [InlineData("1.2. 3")]
    public void A_version_without_a_build_number_is_refused(string version) =>
        Assert.Throws<FormatException>(() => ClientVersionInfo.BuildNumberOf(version));
}
