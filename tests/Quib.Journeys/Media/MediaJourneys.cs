/*
 * Plays built content in the engine: one journey runs a video clip to its end, the other loads
 * sounds and the assets of bundle files.
 */
using Quib.Engine.Video;

namespace Quib.Journeys.Media;

/// <summary>The engine reads what the content builder writes, though neither knows the other.</summary>
public sealed class MediaJourneys
{
    [Fact]
    public void The_intro_plays_to_its_end() =>
        Journey.Play(player =>
        {
            player.Open(
                new SceneObject("Cinema")
                    .With(out var camera, new Camera())
                    .With(out var video, new VideoPlayer { TargetCamera = camera, Clip = Resources.Load<VideoClip>("movies/intro") })
            );

            video.Play();
            // Measured against the clip's own length: a 10-second clip is captured just past 7
            // seconds.
            player.WaitUntil(() => video.Time > video.Length * 0.7f);
            player.Screenshot("intro");
            player.WaitUntil(() => !video.IsPlaying);
        });

    [Fact]
    public void Every_sound_and_bundled_asset_loads() =>
        Journey.Play(_ =>
        {
            var sounds = Resources.LoadAll<AudioClip>("sounds");
            var bundles = Directory.GetFiles(Path.Combine(Folders.Artifacts!, "content"), "*.bundlpk", SearchOption.AllDirectories);

            // Assert.All passes on an empty collection, so finding no sounds has to fail here.
            Assert.NotEmpty(sounds);
            // A null result compares as false, so it fails just as a zero length does.
            Assert.All(sounds, sound => Assert.True(Sounds.Play(sound.Name)?.Length > 0f));
            Assert.NotEmpty(bundles);
            // Select is lazy: each bundle opens only after the one before it is unloaded.
            foreach (var bundle in bundles.Select(path => Bundle.Open(path)!))
            {
                Assert.All(bundle.AssetNames, name => Assert.NotNull(bundle.Load<EngineObject>(name)));
                bundle.Unload(withAssets: true);
            }
        });
}
