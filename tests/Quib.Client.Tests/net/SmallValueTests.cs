/*
 * Pins the edge cases of small building blocks: text reading, server time, large messages, a cache
 * queue and the alert queue. The tests share no state of their own, and each builds its object,
 * drives it through a few calls and compares the results.
 */
using System.Text;

namespace Quib.Client.Tests.net;

public sealed class SmallValueTests : ClientFixture
{
    /// <summary>
    /// The text is 16 bytes long. A 14-byte stretch ends inside the last €, which takes bytes 13 to
    /// 15, and a 2-byte one ends between \r and \n.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(14, false)]
    [InlineData(8192, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(13, true)]
    [InlineData(14, true)]
    [InlineData(8192, true)]
    public void Text_is_read_whole_wherever_the_buffer_ends(int bufferSize, bool bytesInView)
    {
        var reader = new UTF8TextReader(bufferSize);
        var bytes = Encoding.UTF8.GetBytes("a\r\n€\r🦋\nb€");
        // publiclyVisible decides whether the stream hands out its array, so reading in place and
        // reading by copy are both covered.
        reader.SetStream(new MemoryStream(bytes, 0, bytes.Length, writable: false, publiclyVisible: bytesInView));
        Assert.Equal(
            ("a", "€", "🦋", "b€", null),
            (reader.ReadLine(), reader.ReadLine(), reader.ReadLine(), reader.ReadToEnd(), reader.ReadLine())
        );
    }

    [Fact]
    public void Server_time_counts_whole_milliseconds_and_calendar_months()
    {
        var lastOfJanuary = KeshTime.MinValue.AddDays(30);
        // 31 January plus one month is cut to the last day of February.
        Assert.Equal("1970-02-28", lastOfJanuary.AddMonths(1).ToString("yyyy-MM-dd"));
        // The 1.9 ms are truncated to 1, not rounded to 2.
        Assert.Equal(TimeSpan.FromMilliseconds(1), lastOfJanuary - (lastOfJanuary - TimeSpan.FromMilliseconds(1.9)));

        ServerClock.SetTime(86_400_000);
        ServerClock.SetTime(0);
        // 86,400,000 ms is one day; the later 0 does not turn the clock back.
        Assert.Equal(new DateTime(1970, 1, 2), ServerClock.CurrentServerTime);
    }

    [Fact]
    public void A_large_message_that_is_done_in_its_first_step_is_not_left_loading()
    {
        var message = new Large();
        message.Parse();
        Assert.Equal((false, 1f), (message.Loading, message.Progress));
    }

    [Fact]
    public void The_value_that_was_queued_longest_ago_leaves_first()
    {
        var queue = new CacheQueue<int>();
        // Queuing 1 again moves it to the back instead of adding a second copy, so 2 leaves first.
        foreach (var value in new[] { 1, 2, 3, 1 })
            queue.Requeue(value);
        Assert.Equal((2, 3, 1), (queue.Dequeue(), queue.Dequeue(), queue.Dequeue()));
    }

    [Fact]
    public void Alerts_wait_in_arrival_order_and_each_change_of_the_queue_is_a_new_version()
    {
        var alerts = new SceneObject("Alerts").With<AlertQueue>().Spawn().GetComponent<AlertQueue>()!;
        var (timeout, kicked) = (
            new DisconnectAlert(KeshSession.DisconnectReasons.Timeout),
            new DisconnectAlert(KeshSession.DisconnectReasons.DuplicateLogin)
        );
        var version = alerts.Version;

        alerts.Enqueue(timeout);
        alerts.Enqueue(kicked);
        // The first argument is read before the assignment in the second, so this compares the old
        // version with the new.
        Assert.NotEqual(version, version = alerts.Version);
        Assert.Same(timeout, alerts.Peek());
        Assert.Equal(version, alerts.Version);

        Assert.Equal((timeout, kicked), (alerts.Dequeue(), alerts.Dequeue()));
        Assert.NotEqual(version, alerts.Version);
        Assert.Equal(0, alerts.Count);
        Assert.Throws<InvalidOperationException>(alerts.Peek);
    }

    /// <summary>
    /// Reaches full progress in its first doWork call, so no later step is left to end the loading.
    /// </summary>
    private sealed class Large : BigNetworkMessageEvent
    {
        public override void CleanupAfterParse() { }

        protected override void doWork() => Progress = 1;

        protected override void updateProgress() { }
    }
}
