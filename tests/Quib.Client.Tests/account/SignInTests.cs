/*
 * Runs the client's sign-in commands and web requests against a real local server. The constructor
 * prepares the message center, the user model and the configuration, and pumps until the dynamic
 * configuration has loaded, before any test body runs. Finish runs a command to its end and
 * returns it for its result, while the answer to a login arrives separately, through the listener
 * that fills success.
 */
namespace Quib.Client.Tests.account;

public sealed class SignInTests : ServerFixture
{
    private readonly UserModel user = new();
    private readonly MessageCenterBehaviour center;
    private AuthenticationSuccessful? success;

    public SignInTests()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        center = Managers.AddComponent<MessageCenterBehaviour>();
        Managers.AddComponent<KontagentManager>();
        // Only the commands under test: what follows a sign-in is the journeys' business.
        center.MessageFactory = new MessageCommands(message => message is not RequestDeviceID);
        center.AddListener<AuthenticationSuccessful>(OnSuccess);
        var models = Finder.FindOrThrow<FHWDataManager>();
        models.Add(user);
        models.Add(new GlobalConfigModel(ConfigFile.FromFileContents(Host.ClientConfiguration)));
        var config = Managers.AddComponent<JuxDynamicConfig>();
        PumpUntil(() => config.Loaded);
    }

    [Theory]
    [InlineData(true, "Guest-", false)]
    [InlineData(false, "Fern", true)]
    public void A_guest_and_a_name_are_signed_in_with_their_permissions(bool guest, string name, bool mayTrade)
    {
        // The guest case stores credentials too, and must still get a guest's name.
        Finish(new SetLoginCredentialsCommand("Fern", "a+b &c"));
        Finish(new LoginCommand(asGuest: guest));
        // The command's end is not taken for the answer: the account comes with the message.
        PumpUntil(() => success is not null);

        Assert.StartsWith(name, success!.Account.Username, StringComparison.Ordinal);
        var flags = new UserFlags(success.Account.Attributes.AsReadOnly);
        Assert.Equal((mayTrade, mayTrade), (flags.CanTrade, flags.CanChat));
    }

    [Theory]
    [InlineData("right", false, CasAuthStatus.Success)]
    [InlineData("wrong", false, CasAuthStatus.Failure)]
    [InlineData("right", true, CasAuthStatus.AwaitingEmailVerification)]
    public void The_sign_on_tells_its_outcomes_apart(string password, bool unverified, CasAuthStatus expected)
    {
        // Fern first signs on with the right password, so the wrong one differs from one already
        // used. The fault is set only afterwards and spares this attempt.
        SignOn("right");
        Server.Faults.AwaitsVerification = unverified;

        Assert.Equal(expected, SignOn(password).Status);
    }

    /// <summary>
    /// Status 504 counts as a network error, although HTTP names it a gateway timeout.
    /// </summary>
    [Theory]
    [InlineData(500, CasAuthStatus.NetworkTimeout)]
    [InlineData(503, CasAuthStatus.NetworkTimeout)]
    [InlineData(504, CasAuthStatus.NetworkError)]
    [InlineData(404, CasAuthStatus.NetworkError)]
    public void A_busy_sign_on_counts_as_a_time_out_and_other_refused_posts_as_a_network_error(int status, CasAuthStatus expected)
    {
        Server.Faults.WebStatuses["POST " + SignOnWire.Path] = status;

        Assert.Equal(expected, SignOn("right").Status);
        // The refused post logs errors, which must be taken here or the fixture fails the test.
        Assert.NotEmpty(TakeErrors());
    }

    [Fact]
    public void A_name_with_a_plus_reaches_the_server_as_it_was_typed()
    {
        Finish(new SetLoginCredentialsCommand("Wren+Fern", "right"));
        Finish(new LoginCommand(asGuest: false));
        PumpUntil(() => success is not null);

        Assert.Equal("Wren+Fern", success!.Account.Username);
    }

    [Fact]
    public void Web_requests_tell_a_missing_page_from_an_untrusted_or_dead_host()
    {
        // This request ends with code 0, since the base fixture trusts this server's root.
        Assert.Equal(0, Finish(new HttpGetRequest(Host.SecureWebAddress + SignOnWire.Path)).Status.Code);
        Server.Faults.WebStatuses["gone"] = 404;
        Assert.Equal(900951, Finish(new HttpGetRequest(Host.WebAddress + "gone")).Status.Code);
        Assert.Equal(900952, Finish(new HttpGetRequest("http://127.0.0.1:1/")).Status.Code);
        using var stranger = new Quib.LocalServer.Tests.TestServer();
        // Only the first server's root was added as trusted, so this one is refused with the same
        // code as a dead host.
        Assert.Equal(900952, Finish(new HttpGetRequest(stranger.SecureWebAddress + SignOnWire.Path)).Status.Code);
        Assert.NotEmpty(TakeErrors());
    }

    [Fact]
    public void A_background_download_streams_the_body()
    {
        var output = new MemoryStream();

        var download = Finish(
            new HttpWebRequestCommand(
                Host.SecureWebAddress + SignOnWire.Path,
                (body, _) =>
                {
                    body.CopyTo(output);
                    return output;
                }
            )
        );

        Assert.Equal(System.Net.HttpStatusCode.OK, download.StatusCode);
        // The length shows that the body went through the callback, which the status alone would
        // not.
        Assert.True(download.Succeeded && output.Length > 0);
    }

    private CasLoginCommand SignOn(string password)
    {
        // The sign-on command is given no password, so the credentials are set first.
        Finish(new SetLoginCredentialsCommand("Fern", password));
        return Finish(new CasLoginCommand(float.MaxValue, upsell: true));
    }

    /// <summary>
    /// Completed says that the command has ended, not that it succeeded, so callers check the
    /// result.
    /// </summary>
    private T Finish<T>(T command)
        where T : Command
    {
        command.Execute();
        PumpUntil(() => command.Completed);
        return command;
    }

    private void OnSuccess(AuthenticationSuccessful message) => success = message;
}
