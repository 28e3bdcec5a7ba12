/*
 * Checks how a card's place on the screen becomes streaming data, and how the link request is put
 * together. Each layout pass calls back into the test, which puts the card at a position held in a
 * field; moving the card means changing that field and stepping a frame. The collector's version
 * shows whether the reporter saw a change worth sending. The recording settings must reach the
 * provider before a card is spawned, so the constructor sets them.
 */
using fhw.core.layout;
using fhw.core.twitch;
using Quib.Client.Tests.render;

namespace Quib.Client.Tests.diagnostics;

/// <summary>
/// A card under a collector and a bounds reporter, laid on the board by a requester on layer 0 and seen from a main camera.
/// </summary>
public sealed class StreamingBoundsTests : RendererFixture
{
    private readonly DataComposition card = new();
    private readonly RecordingStream stream = new();
    /// <summary>
    /// Read again at each layout call, so a new value takes effect with the next step.
    /// </summary>
    private Vector3 at = new(0f, 0f, 10f);

    public StreamingBoundsTests()
    {
        Managers.AddComponent<SessionProvider>();
        Managers.AddComponent<TwitchProvider>().SetConfig(stream);
        // The tag makes this the main camera, the view against which the bounds are measured.
        new SceneObject("Eye").Tagged(Camera.MainTag).With<Camera>().Spawn();
    }

    [Fact]
    public void A_card_reports_its_place_in_the_view_and_keeps_it_for_a_move_too_small_to_see()
    {
        using var layout = new ObjectlessRenderRequester(place, 0);
        var (collector, reporter) = spawnCard();
        Step();
        var first = reporter.GetData().ToList();
        Assert.Equal(["left", "top", "width", "height"], first.Select(pair => pair.Key));
        // The figures are fractions of the view rather than pixels. The range is wider than 0 to 1
        // because a card may reach beyond the edges.
        Assert.All(first, pair => Assert.InRange((float)pair.Value!, -1f, 2f));
        var version = collector.Version;

        // A shift of 0.03 moves the card, but by too little to raise the version, so nothing new
        // would be broadcast. The whole unit added next does raise it.
        at += new Vector3(0.03f, 0f, 0f);
        Step();
        Assert.Equal(version, collector.Version);

        at += new Vector3(1f, 0f, 0f);
        Step();
        Assert.NotEqual(version, collector.Version);
        // The card moved towards positive x, so its left edge, the first pair, must have grown.
        Assert.True((float)reporter.GetData().First().Value! > (float)first[0].Value!);
    }

    [Fact]
    public void Without_broadcasting_the_collector_and_the_reporter_remove_themselves()
    {
        // Switched off before the card is spawned, so both components find it off from their first
        // frame and are gone after one step.
        stream.BroadcastingEnabled = false;
        var (collector, reporter) = spawnCard();
        Step();
        Assert.False(collector.Exists);
        Assert.False(reporter.Exists);
    }

    [Theory]
    [InlineData(
        "https://id.example/authorize",
        "abc",
        "https://me.example",
        "tok+en=",
        "https://id.example/authorize?client_id=abc&redirect_uri=https%3A%2F%2Fme.example%2Faccount%2Fv1%2FtwitchLink"
            + "&response_type=code&scope=openid%20viewing_activity_read&state=tok%2Ben%3D"
    )]
    [InlineData(
        "https://id.example/authorize",
        "a&scope=all",
        "https://me.example?x=1",
        "t",
        "https://id.example/authorize?client_id=a%26scope%3Dall&redirect_uri=https%3A%2F%2Fme.example%3Fx%3D1%2Faccount%2Fv1%2FtwitchLink"
            + "&response_type=code&scope=openid%20viewing_activity_read&state=t"
    )]
    public void The_link_request_escapes_every_value(string endpoint, string company, string redirect, string token, string expected) =>
        Assert.Equal(expected, TwitchProvider.LinkRequestUrl(endpoint, company, redirect, token));

    private (TwitchDataCollector, TwitchBoundsReporter) spawnCard()
    {
        var shown = new SceneObject("Card")
            .With(out SubscriptionProvider data)
            .With(new MonoElement { Size = new(2f, 0.1f, 3f) })
            .With(out TwitchDataCollector collector)
            .With(out TwitchBoundsReporter reporter)
            .Spawn();
        // The same composition is the key that the layout callback looks up, which ties the
        // spawned object to the position given there.
        data.SetData(card);
        return (collector, reporter);
    }

    private void place(Dictionary<DataComposition, VisibilityConfiguration> cards, ObjectlessRenderRequester requester)
    {
        var config = requester.GetConfig(cards, card);
        (config.Transform, config.Show) = (new GlobalTransform(at, Vector3.One, Quaternion.Identity), true);
    }
}
