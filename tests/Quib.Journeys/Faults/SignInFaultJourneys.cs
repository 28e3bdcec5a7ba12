using System.Net.Sockets;
using jux.code.jux.gameModules.canvasTEST.login;
using Quib.LocalServer.Wire;

namespace Quib.Journeys.Faults;

/// <summary>A sign-in that fails or a connection that ends: the player is told once, by one notice, and the next sign-in works.</summary>
public sealed class SignInFaultJourneys
{
    [Theory]
    [InlineData("unverified", "Confirm your address", null)]
    [InlineData("hang-up", "Connection failed", "Connecting failed")]
    [InlineData("maintenance", "Closed for now", "Connecting failed")]
    [InlineData("outdated", "Update needed", "Connecting failed")]
    [InlineData("error", "Something went wrong", null)]
    [InlineData("cut", "Connection lost", null)]
    public void A_failed_attempt_shows_one_dialog_and_the_next_one_works(string fault, string title, string? error) =>
        Journey.Play(
            player =>
            {
                var faults = player.Stage.Server.Faults;
                (faults.AwaitsVerification, faults.GatewayHangsUp) = (fault == "unverified", fault == "hang-up");
                if (fault == "maintenance")
                    faults.GatewayAnswer = new Message("GatewayError", new { reason = Json.Text("gateway.error.maintenance") });
                if (fault == "outdated")
                    faults.Answers[SessionWire.RequestSession] = new Message("UpgradeClient", new { });
                if (fault == "error")
                    faults.Answers[AccountWire.AuthenticateCASTicket] = new Message("AuthenticationError", new { });
                if (fault == "cut")
                    faults.CutAt(CardWire.GetArchetypeListKeys);
                if (error is not null)
                    player.Stage.ExpectError(error);

                player.SubmitCredentials("Wren");
                player.AcknowledgeOnly(title);

                (faults.AwaitsVerification, faults.GatewayHangsUp, faults.GatewayAnswer) = (false, false, null);
                faults.Answers.Clear();
                var scenes = new List<string>();
                SceneLoader.Loaded += (scene, _) => scenes.Add(scene);
                player.SignIn("Wren");
                Assert.Equal([SceneNames.EULAPage, SceneNames.LandingPage], scenes);
            },
            new JourneyOptions { Variant = fault }
        );

    /// <summary>
    /// A sign-in that the server hangs up on ends on a sign-in screen loaded anew, whose form holds the name that was tried, as after
    /// a wrong password, also where the name is not kept.
    /// </summary>
    [Fact]
    public void A_sign_in_that_the_server_hangs_up_on_gives_the_tried_name_back() =>
        Journey.Play(player =>
        {
            var faults = player.Stage.Server.Faults;
            faults.GatewayHangsUp = true;
            player.Stage.ExpectError("Connecting failed");
            player.SubmitCredentials("Wren");
            player.AcknowledgeOnly("Connection failed");
            Assert.False(GamePrefs.RememberUsername);
            var name = World.FindComponents<FTPInputField>().Single(field => field.SceneObject.Name == "Name");
            Assert.Equal("Wren", name.Typed);

            faults.GatewayHangsUp = false;
            player.SignIn("Wren");
            Assert.Equal("Wren", UserModel.User()!.DisplayName);
        });

    /// <summary>
    /// The versions, the content override and the landing pages, which the server cannot give, no longer hold the sign-in for good:
    /// it goes on without them to the landing page, with the content that the game has.
    /// </summary>
    [Theory]
    [InlineData(NoticeWire.GetDynamicVersions)]
    [InlineData(NoticeWire.GetGuidOverride)]
    [InlineData(LandingWire.GetDynamicLandingPages)]
    public void A_sign_in_goes_on_without_what_the_server_cannot_give_it(string broken) =>
        Journey.Play(
            player =>
            {
                player.Stage.BreakHandler(broken);
                player.SignIn("Wren");
                Assert.Equal(SceneNames.LandingPage, SceneLoader.ActiveScene);
                player.Wait(1f);
                player.Screenshot("landing");
            },
            new JourneyOptions { Variant = broken }
        );

    [Theory]
    [InlineData("unreachable", "The server could not be reached.", "Connecting failed")]
    [InlineData("closed at once", "Something went wrong while connecting.", "The session closed as soon as it was granted.")]
    public void A_connection_that_never_starts_leaves_a_notice_and_a_working_sign_in(string fault, string notice, string logged) =>
        Journey.Play(
            player =>
            {
                player.Launch();
                player.Stage.ExpectError(logged);

                // What the login command meets when the network is down, or when the server hangs up on a new session.
                JuxLoginViewMediator.Current!.HandleLoginStarted();
                Finder.FindOrThrow<NetworkStatusMediator>().HandleLoginStarted();
                if (fault == "unreachable")
                    LoginCommand.fail(LoginCommand.getErrorStatus(10051, new SocketException((int)SocketError.NetworkUnreachable)));
                else
                    LoginCommand.handleClosed(KeshSession.DisconnectReasons.UNKNOWN);

                player.WaitForText(notice);
                player.Click("OK");
                player.SignIn("Wren");
            },
            new JourneyOptions { Variant = fault.Replace(' ', '-') }
        );

    [Fact]
    public void A_queued_player_sees_a_countdown_and_a_cut_connection_returns_to_sign_in() =>
        Journey.Play(player =>
        {
            player.Stage.Server.Faults.GatewayWaits.Enqueue(5);
            player.SubmitCredentials("Wren");
            player.WaitUntilShown("Waiting to sign in");
            player.Wait(1f);
            player.Screenshot("queue");
            player.PassAgreement();

            player.LoseTheConnection();
            player.SignIn("Wren");

            player.Stage.Server.Faults.Answers[CollectionWire.GetWallet] = new Message("AccountDuplicateLogin", new { });
            MessageCenterBehaviour.Find().SendSimpleMessage(CollectionWire.GetWallet);
            player.AcknowledgeOnly("Signed in elsewhere");
        });

    // The server's error fails the session at once, and the hang-up that follows ends it a second time: the player hears of it once.
    [Fact]
    public void A_connection_error_and_the_hang_up_after_it_bring_one_notice_and_a_working_sign_in() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            var center = MessageCenterBehaviour.Find();
            List<ConnectionStatus> statuses = [];
            center.AddListener<ConnectionError>(_ => statuses.Add(center.ConnectionStatus));
            var ends = 0;
            center.AddListener<SessionProvider.Disconnected>(_ => ends++);

            const string CutHere = "Farewell";
            player.Stage.Server.Faults.Answers[CollectionWire.GetWallet] = new Message("ConnectionError", new { });
            player.Stage.Server.Faults.CutAt(CutHere);
            center.SendSimpleMessage(CollectionWire.GetWallet);
            player.WaitUntil(() => statuses.Count == 1);
            center.SendSimpleMessage(CutHere);
            player.WaitUntil(() => ends == 1);
            statuses.Add(center.ConnectionStatus);
            player.Stage.Server.Faults.Answers.Clear();

            player.AcknowledgeOnly("Connection lost");
            Assert.Equal(SceneNames.Login, SceneLoader.ActiveScene);
            Assert.Null(UserModel.User()?.Account);
            Assert.Equal([ConnectionStatus.Failed, ConnectionStatus.Disconnected], statuses);
            player.SignIn("Wren");
        });
}
