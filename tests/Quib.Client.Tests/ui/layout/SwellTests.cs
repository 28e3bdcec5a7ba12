namespace Quib.Client.Tests.ui.layout;

public class SwellTests : ClientFixture
{
    /// <summary>
    /// A card swollen from its rest at 0, over 0.2 s, and turned back at a time: it settles as long after the turn as it had swollen
    /// before it, and the animation stops only once it is back at rest.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.5f, 0.2f)]
    [InlineData(1f, 1f, 1.2f)]
    [InlineData(0.05f, 0.25f, 0.1f)]
    public void A_swell_turned_back_settles_from_where_it_stood_without_a_jump(float turned, float swollenThen, float settled)
    {
        var card = new SceneObject("Card").Spawn().Transform;
        var animation = new FisheyeSwellAnimation(card, 0.2f)
        {
            RestPose = new(Vector3.Zero, Vector3.One, Quaternion.Identity),
            SwollenPose = new(Vector3.Up, 1.1f.ToV3(), Quaternion.Identity),
        };
        animation.SetFisheye(true, 0f);
        animation.Update(turned);
        Assert.Equal(swollenThen, card.LocalPosition.Y, 0.001f);

        animation.SetFisheye(false, turned);
        animation.Update(turned);
        Assert.Equal(swollenThen, card.LocalPosition.Y, 0.001f);
        animation.Update(settled - 0.01f);
        Assert.True(animation.IsPlaying);
        Assert.True(card.LocalPosition.Y > 0f);
        animation.Update(settled);
        Assert.False(animation.IsPlaying);
        Assert.Equal(Vector3.Zero, card.LocalPosition);
    }

    [Fact]
    public void A_whole_swell_keeps_playing_and_is_started_only_by_asking_for_it()
    {
        var card = new SceneObject("Card").Spawn().Transform;
        var animation = new FisheyeSwellAnimation(card, 0.2f) { SwollenPose = new(Vector3.Up, Vector3.One, Quaternion.Identity) };
        Assert.Throws<NotSupportedException>(() => animation.Play(0f));
        animation.SetFisheye(false, 0f);
        Assert.False(animation.IsPlaying);

        animation.SetFisheye(true, 0f);
        animation.Update(5f);
        Assert.True(animation.IsPlaying);
        Assert.Equal(Vector3.Up, card.LocalPosition);
    }
}
