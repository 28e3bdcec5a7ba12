namespace Quib.Client.Tests.app.config;

public sealed class ConfigFileTests
{
    [Theory]
    [InlineData("\uFEFF Host = a=b # c \r\n", "a=b # c")]
    [InlineData("host=first\rHOST=second", "first")]
    [InlineData("#host=a\n//host=b\nhost\n=c", null)]
    [InlineData("host=", "")]
    public void A_line_is_split_at_its_first_equals_sign(string contents, string? host) =>
        Assert.Equal(host, ConfigFile.FromFileContents(contents).Get("host"));
}
