namespace Quib.Client.Tests.diagnostics;

public sealed class TriggerTests : ClientFixture
{
    [Theory]
    [InlineData(Key.Y, 0f)]
    [InlineData(Key.U, 0.6f)]
    public void A_trigger_key_plays_each_clip_of_the_shelf(Key key, float start)
    {
        var shelf = DiagnosticsScenes.Triggers().Spawn();
        Step();
        InputQueue.Post(new KeyChanged(key, true));
        Step();
        InputQueue.Post(new KeyChanged(key, false));

        var players = shelf.GetComponentsInChildren<ClipPlayer>().ToList();
        Assert.Equal(5, players.Count);
        foreach (var player in players)
        {
            var clip = player.SceneObject.Name;
            Assert.True(player.IsPlayingClip(clip), clip);
            Assert.Equal(start, player[clip]!.Time, 0.1f);
        }
    }
}
