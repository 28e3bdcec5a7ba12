/*
 * Runs one journey on a gallery page whose own camera is given a resolution control, a HUD and a
 * fade. Four switches are hung from the camera by HUD anchors, then the window goes through three
 * sizes, and at each one the camera's pixel rectangle, the corner positions and a click on each
 * switch are checked. The switches keep their state from one size to the next, so the expected
 * state depends on how many sizes came before. The fade comes last, once no more clicks are
 * needed.
 */
namespace Quib.Journeys.Gallery;

/// <summary>
/// A screen whose camera keeps its picture between 16:10 and 16:9, with switches pinned to the picture's corners, resized as a player
/// would resize the window, and covered by a camera fade.
/// </summary>
public sealed class CameraGallery
{
    private const float HudDepth = 500f;
    private const float SwitchWidth = 180f;
    private const float Inset = 100f;

    /// <summary>
    /// Inward holds only signs, pointing from the corner towards the middle. They set the direction
    /// of the inset and later tell which edge of the picture to expect: a positive X means the left
    /// edge, a positive Y the bottom one.
    /// </summary>
    private static readonly (NineWayAnchor Anchor, string Name, Vector2 Inward)[] corners =
    [
        (NineWayAnchor.UpperLeft, "Upper left", new(1f, -1f)),
        (NineWayAnchor.UpperRight, "Upper right", new(-1f, -1f)),
        (NineWayAnchor.LowerLeft, "Lower left", new(1f, 1f)),
        (NineWayAnchor.LowerRight, "Lower right", new(-1f, 1f)),
    ];

    [Fact]
    public void Resizing_the_window_gives_black_bars_keeps_the_corners_pinned_and_clicks_aligned_and_a_fade_covers_all() =>
        Journey.Play(player =>
        {
            GameInput.Build().With<CommandExecutor>().Spawn();
            var page = player.OpenGallery(
                "Camera picture",
                () => GalleryPage.Section("The middle of the picture", Ui.Text("Pinned to the corners: four switches", TextLook.Body, 400f))
            );
            var camera = page.GetComponentInChildren<Camera>()!;
            camera.SceneObject.AddComponent<CameraResolutionControl>();
            camera.SceneObject.AddComponent(new HUD { LocalZ = HudDepth });
            var fadable = camera.SceneObject.AddComponent<FadableCamera>();
            // The pin itself sits on the corner and only the switch inside it is moved inward by
            // 100, so the pin's position can be compared with the corner directly.
            foreach (var (anchor, name, inward) in corners)
                new SceneObject($"{name} pin", Ui.Toggle(name, SwitchWidth).Named(name).At(inward.X * Inset, inward.Y * Inset))
                    .With(new HUDElement { Anchor = anchor })
                    .OnLayer(Ui.Layer)
                    .Spawn(camera.Transform);

            var clicks = 0;
            // Expected pictures: 2560×1080 is wider than 16:9, so the width is 1080 × 16 / 9 =
            // 1920 with bars of 320 at the sides. 1024×768 is narrower than 16:10, so the height
            // is 1024 × 10 / 16 = 640 with bars of 64 above and below. 1280×720 is 16:9 and fills
            // the window.
            foreach (
                var (width, height, picture) in new[]
                {
                    (2560, 1080, new Rect(320f, 0f, 1920f, 1080f)),
                    (1024, 768, new Rect(0f, 64f, 1024f, 640f)),
                    (1280, 720, new Rect(0f, 0f, 1280f, 720f)),
                }
            )
            {
                Screen.SetResolution(width, height, fullScreen: false);
                player.Wait(0.2f);
                Assert.Equal(picture, camera.PixelRect);

                // Each switch stands at its corner of the picture, not of the window, and a click there reaches it.
                foreach (var (_, name, inward) in corners)
                {
                    var at = camera.WorldToScreenPoint(camera.Transform.Find($"{name} pin")!.Position);
                    Assert.Equal(inward.X > 0f ? picture.XMin : picture.XMax, at.X, 0.5f);
                    Assert.Equal(inward.Y > 0f ? picture.YMin : picture.YMax, at.Y, 0.5f);
                    player.Click(name);
                }
                // Counts sizes, not single clicks: each switch is clicked once per size, so all
                // are on after the first, off after the second and on after the third.
                clicks++;
                Assert.All(camera.GetComponentsInChildren<CheckBox>(), box => Assert.Equal(clicks % 2 == 1, box.IsChecked));
                player.GalleryShot($"camera-picture-{width}");
            }

            // A fade covers the whole picture by its share.
            var fade = new CameraFade(fadable, Color.Black, 0f, 0.7f, 0.3f, Scalar.Lerp).Execute();
            player.WaitUntil(() => fade.IsDone);
            Assert.Equal(0.7f, fadable.CoverPercent);
            player.GalleryShot("camera-fade");
            var shot = Screen.Capture();
            Assert.InRange(shot.GetPixel(Screen.Width / 2, Screen.Height / 2).R, 0, 40);
        });
}
