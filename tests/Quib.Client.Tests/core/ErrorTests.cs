/*
 * Covers error codes, assertions and the logging of network exceptions. The logging tests read the
 * severity from Logged, and those that cause errors take them out again with TakeErrors.
 */
namespace Quib.Client.Tests.core;

using System.Net.Sockets;

public sealed class ErrorTests : ClientFixture
{
    /// <summary>
    /// Prefix 3000 covers 3000 to 3999, so 3012 matches but 30120 does not. 3001 has no trailing
    /// zero and matches only itself, while 0 is all wildcard and takes even -1.
    /// </summary>
    [Theory]
    [InlineData(3012, 3000, true)]
    [InlineData(4012, 3000, false)]
    [InlineData(30120, 3000, false)]
    [InlineData(3001, 3001, true)]
    [InlineData(3002, 3001, false)]
    [InlineData(-1, 1000, false)]
    [InlineData(-1, 0, true)]
    public void Trailing_zeros_of_a_prefix_are_wildcards(int error, int prefix, bool matches) =>
        Assert.Equal(matches, ErrorInfoUtil.HasPrefix(error, prefix));

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void An_assertion_fails_only_when_its_condition_is_false(bool condition, bool raises) =>
        Assert.Equal(raises, Record.Exception(() => CoreUtils.Assert(condition)) is InvalidOperationException);

    [Fact]
    public void An_exception_is_a_failure_whatever_the_code_and_converting_one_warns()
    {
        Assert.True(new ErrorInfo(0, new IOException()).Failed);
        Assert.Empty(Logged);

        // The assignment calls the implicit conversion, which sets code -1 and logs the warning;
        // the constructor above logs nothing.
        ErrorInfo converted = new IOException();

        Assert.Equal(-1, converted.Code);
        Assert.Equal(LogSeverity.Warning, Assert.Single(Logged).Severity);
    }

    [Theory]
    [InlineData(SocketError.HostNotFound, true, LogSeverity.Warning)]
    [InlineData(SocketError.HostNotFound, false, LogSeverity.Error)]
    [InlineData(SocketError.ConnectionReset, false, LogSeverity.Warning)]
    [InlineData(SocketError.AccessDenied, true, LogSeverity.Error)]
    public void A_buried_socket_error_decides_the_log_level(SocketError code, bool asWarning, LogSeverity expected)
    {
        // The socket error sits two levels down and still decides: asWarning matters for
        // HostNotFound, but a reset stays a warning without it and AccessDenied an error despite
        // it.
        ExceptionUtil.LogNetworkException(new AggregateException(new IOException("read", new SocketException((int)code))), asWarning);

        // Only this error's line: a connection of another test may log its own end meanwhile.
        Assert.Equal(expected, Assert.Single(Logged, entry => entry.Message.Contains($"({code})")).Severity);
        TakeErrors();
    }

    [Fact]
    public void A_closed_socket_is_not_reported()
    {
        ExceptionUtil.LogNetworkException(new ObjectDisposedException("socket"));
        ExceptionUtil.LogNetworkException(new AggregateException(new ObjectDisposedException("socket")));

        Assert.Empty(Logged);
    }
}
