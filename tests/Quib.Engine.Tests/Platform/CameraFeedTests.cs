/*
 * Checks that setting a still picture lists a camera whose feed delivers that picture after Play
 * and a step, and that clearing it stops the feed at the next step.
 */
using Quib.Engine.Hosting;
using Quib.Engine.Maths;
using Quib.Engine.Platform;
using Quib.Engine.Rendering;

namespace Quib.Engine.Tests.Platform;

public sealed class CameraFeedTests : SteppedEngine
{
    [Fact]
    public void A_still_picture_is_a_camera_until_it_is_taken_away()
    {
        Assert.Empty(CameraFeed.CameraNames);
        CameraFeed.StillPicture = Texture.Solid(Color.White);
        var feed = new CameraFeed(CameraFeed.CameraNames[0], 256, 256, 15);

        feed.Play();
        Step();
        Assert.True(feed.HasNewPicture);
        Assert.Equal([new Color32(255, 255, 255, 255)], feed.GetPixels());

        CameraFeed.StillPicture = null;
        Step();
        Assert.False(feed.IsPlaying || feed.HasNewPicture);
    }
}
