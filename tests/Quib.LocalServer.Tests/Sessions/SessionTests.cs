/*
 * Checks how a server session treats broken frames, requests it cannot handle, stalled requests
 * and data that the client already holds. Clients either open a bare session or enter as a guest,
 * and the tests then read the answers in the order they arrive. A guest is sent messages unasked,
 * so tests that read with Next first take in EulaExpired and the greetings. The server's own
 * state, such as its problem log, its faults and whether it is still sending, is read or set
 * directly beside the connection.
 */
using System.Security.Cryptography;
using System.Text;
using Quib.Contract;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Sessions;

public sealed class SessionTests : ServerTestBase
{
    /// <summary>
    /// Each case pairs a label, shown when the assertion fails, with the raw bytes to write. Some
    /// break the frame itself, as a length of -1 does; others are well framed but carry a body that
    /// cannot be read, such as 100,000 opening brackets, or C3 28, which is not valid UTF-8.
    /// </summary>
    public static TheoryData<string, byte[]> BadInput =>
        new()
        {
            { "negative length", [0xFF, 0xFF, 0xFF, 0xFF, 0, 0, 0, 1, 0, 0, 0, 0] },
            { "absurd length", [0x7F, 0xFF, 0xFF, 0xFF, 0, 0, 0, 1, 0, 0, 0, 0] },
            { "deep nesting", Framed(new string('[', 100_000)) },
            { "no name", Framed("[1]") },
            { "no text", new Frame(9, 0, [0xC3, 0x28, 0]).ToBytes() },
            { "compressed", new Frame(9, FrameWire.Flags.Compressed, [0x78, 0x9C, 3, 0]).ToBytes() },
        };

    [Theory]
    [MemberData(nameof(BadInput))]
    public void Bad_input_ends_its_session_with_a_reason_and_disturbs_no_other(string kind, byte[] bytes)
    {
        using var good = WireClient.AsGuest(Host);
        using var bad = WireClient.WithSession(Host);

        bad.Stream.Write(bytes);

        // A connection closed without a reason gives null here, which fails the assertion just as
        // a missing flag does.
        Assert.True(bad.Read()?.Has(FrameWire.Flags.ConnectionError), kind);
        // The end of the stream must follow the reason directly; waiting for it also puts the look
        // at the log after the session's end.
        Assert.Null(bad.Read());
        Assert.Single(Server.Log.TakeProblems());
        // The guest signed in before the bad bytes were written, so an answer now shows that its
        // session outlived the other's failure.
        good.Ask(CollectionWire.GetWallet, "CurrentWallet");
    }

    [Fact]
    public async Task A_frame_cut_short_ends_only_its_own_connection_and_is_no_problem()
    {
        using var good = WireClient.AsGuest(Host);
        using var bad = WireClient.WithSession(Host);

        // The text alone takes 100 bytes, so the first 60 bytes of the frame leave the server
        // waiting for at least 40 more.
        bad.Stream.Write(Framed(new string('x', 100))[..60]);
        // Ends only the sending side; the client must still be able to read, to see the server
        // close the connection.
        await bad.Stream.ShutdownAsync();

        Assert.Null(bad.Read());
        good.Ask(CollectionWire.GetWallet, "CurrentWallet");
        Assert.Empty(Server.Log.TakeProblems());
    }

    /// <summary>A request that its handler fails to read is refused, if its protocol has a failure message, as the sign-in's has.</summary>
    [Theory]
    [InlineData("GetUnicorns", "No handler", null)]
    [InlineData(CollectionWire.GetWallet, "before sign-in", null)]
    [InlineData(AccountWire.AuthenticateDeviceID, "lacks 'deviceID'", "AuthenticationError")]
    public void A_request_that_cannot_be_handled_is_recorded_and_the_session_goes_on(string request, string problem, string? refusal)
    {
        using var client = WireClient.WithSession(Host);

        client.Send(request);
        // The second request is the probe: its answer shows that the session still works after the
        // first one failed. Where no refusal is expected, it must also be the very first answer,
        // so a stray reply to the failed request would be caught.
        client.Send(SessionWire.RequestLogin);

        if (refusal is not null)
            Assert.Equal(refusal, client.Next().Name);
        Assert.Equal("RequestedAuthType", client.Next().Name);
        Assert.Contains(problem, Assert.Single(Server.Log.TakeProblems()));
    }

    [Fact]
    public void Everything_that_signing_in_waits_for_is_answered_in_order()
    {
        (string Request, string[] Answers)[] road =
        [
            (NoticeWire.GetNotifications, ["NotificationsRequested"]),
            // The leagues come with the deck that the trainer challenge offers first.
            (ScenarioWire.GetAllScenarios, ["Protobuf", ScenarioWire.DefaultTrainerChallengeDeckMessage]),
            (CardWire.GetArchetypeListKeys, ["ArchetypeKeys"]),
            (CardWire.GetArchetypeIDsByFamily, ["ArchetypeIDsByFamily"]),
            (CardWire.GetFormatLegalityForArchetypes, ["FormatLegalityForArchetypes"]),
            (RequestWire.GetProtobufAllAvatarArchetypesList, ["Protobuf"]),
            (CardWire.GetProtobufArchetypesList, ["Protobuf"]),
            (FeatureWire.GetFeatureStatuses_v2, ["AllFeatureStatuses_v2"]),
            (LandingWire.GetDynamicLandingPages, ["DynamicLandingPages"]),
            (NoticeWire.GetDynamicVersions, ["DynamicVersions"]),
            (CardWire.GetVexlingFamilyMap, ["VexlingFamilyMap"]),
            (RequestWire.GetTimeLockedArchetypes, ["TimeLockedArchetypes"]),
        ];
        using var client = WireClient.AsGuest(Host);
        client.Await("EulaExpired");
        // Takes in what the server sends unasked, since Next below would otherwise return a
        // greeting in place of an answer.
        client.AwaitGreetings();

        // All the requests go out before any answer is read, so the server has several in hand and
        // must still keep their order.
        foreach (var (request, _) in road)
            client.Send(request, new { key = "QN1" });

        // The answers are laid end to end and each takes one message off the connection: twelve
        // requests make thirteen answers, as GetAllScenarios has two.
        Assert.All(road.SelectMany(step => step.Answers), answer => Assert.Equal(answer, client.Next().Name));
    }

    /// <summary>
    /// What the server sends is on its way until it is written to the client's connection: to a client that reads nothing, more than
    /// the system's buffers hold stays on its way, until the client goes, when what it left unread is on its way no longer.
    /// </summary>
    [Fact]
    public void What_the_server_sends_is_on_its_way_until_written_and_what_a_client_that_went_left_unread_is_not()
    {
        var client = WireClient.AsGuest(Host);
        client.AwaitGreetings();
        // The greetings must be written first, or IsSending could be true further down on their
        // account and not because of the bulk.
        Assert.True(SpinWait.SpinUntil(() => !Server.IsSending, Patience.Limit), "the greetings were still on their way");
        var session = Server.Sessions.Of(client.AccountId)!;
        // Random, so that no compression makes it small.
        var page = Convert.ToBase64String(RandomNumberGenerator.GetBytes(48 * 1024));
        // 48 KiB of random bytes become 65,536 characters of Base64, so 640 messages come to about
        // 40 MiB of text, meant to be far more than the connection's buffers take in.
        Server.Change(() =>
        {
            for (var count = 0; count < 640; count++)
                session.Send("Bulk", new { page });
        });
        // Gives the server time to write what the buffers will hold; what is still on its way
        // afterwards is stuck behind the client that does not read.
        Thread.Sleep(200);
        Assert.True(Server.IsSending, "what a client that reads nothing was sent was not on its way");

        client.Dispose();
        Assert.True(SpinWait.SpinUntil(() => !Server.IsSending, Patience.Limit), "what a client that went left unread was on its way");
    }

    [Fact]
    public void A_stalled_request_is_answered_when_it_is_released()
    {
        using var client = WireClient.AsGuest(Host);
        client.Await("EulaExpired");
        client.AwaitGreetings();
        // The stall must be in place before the request is sent, or the request could be answered
        // at once.
        Server.Faults.Stall(NoticeWire.GetMotd);

        client.Send(NoticeWire.GetMotd);
        client.Send(NoticeWire.GetGuidOverride);
        // The later request is answered first, so a stalled one does not hold up those behind it.
        Assert.Equal("NoGuidOverride", client.Next().Name);
        Server.Faults.Release(NoticeWire.GetMotd);

        Assert.Equal("NoMotdSet", client.Next().Name);
    }

    [Fact]
    public void Data_that_a_client_holds_is_not_sent_again()
    {
        using var client = WireClient.AsGuest(Host);
        var sets = client.Ask(DataCacheWire.GetSetData, "ChecksumDiff").Body.GetProperty("ckSumDiff")[0];
        var texts = client.Ask(LocalizationWire.GetAllLocalizationReleases, "AllLocalizationReleases", new { locale = "en_US" });
        var held = texts
            .Body.GetProperty("releases")
            .EnumerateObject()
            .ToDictionary(release => release.Name, release => release.Value.GetProperty("md5").GetString());
        // One checksum is made wrong and the rest stay as the server gave them, so just this
        // release should come back.
        held["catalog"] = "stale";

        // Hands the server back its own checksum for the sets; the answer is then a bare match in
        // place of the data.
        client.Send(DataCacheWire.GetSetData, new { optionalChecksums = new { sets = sets.GetProperty("ckSum") } });
        Assert.Equal("ChecksumMatch", client.Next().Name);
        texts = client.Ask(
            LocalizationWire.GetAllLocalizationReleases,
            "AllLocalizationReleases",
            new { locale = "en_US", keyedChecksums = held }
        );
        // Compares the whole set of keys, so a release sent again despite a matching checksum
        // would fail the test.
        Assert.Equal(["catalog"], texts.Get<Dictionary<string, object>>("releases").Keys);
    }

    [Fact]
    public void Each_language_has_its_own_texts_and_an_unknown_one_has_English()
    {
        using var client = WireClient.AsGuest(Host);
        // Maps each release's name to its checksum, which lets two languages be compared without
        // comparing their texts.
        Dictionary<string, string?> Checksums(string locale) =>
            client
                .Ask(LocalizationWire.GetAllLocalizationReleases, "AllLocalizationReleases", new { locale })
                .Body.GetProperty("releases")
                .EnumerateObject()
                .ToDictionary(release => release.Name, release => release.Value.GetProperty("md5").GetString());

        var english = Checksums("en_US");
        var russian = Checksums("ru_RU");

        Assert.Equal(english, Checksums("xx_XX"));
        Assert.Equal(english.Keys, russian.Keys);
        Assert.NotEqual(english["authentication"], russian["authentication"]);
        // Asked again after the unknown language, Russian must give the same checksums as before.
        Assert.Equal(russian, Checksums("ru_RU"));
    }

    /// <summary>
    /// Wraps text in a well-formed frame with no flags set, so that a test's fault lies in the text
    /// or in where the bytes are cut.
    /// </summary>
    private static byte[] Framed(string text) => new Frame(9, 0, Encoding.UTF8.GetBytes(text)).ToBytes();
}
