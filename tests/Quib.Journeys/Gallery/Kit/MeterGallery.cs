using static Quib.Journeys.Gallery.GalleryPage;

namespace Quib.Journeys.Gallery;

/// <summary>
/// A spinner that stops at its bounds, a dial whose needle follows a share, a picture that shows its share through, and a panel that
/// slides out and back.
/// </summary>
public sealed class MeterGallery
{
    private const float DialSize = 120f;
    private const float NeedleLength = 52f;
    private const float DrawerWidth = 260f;
    private const float DrawerButtonWidth = (DrawerWidth - Space.Small) / 2f;
    private const float GlowSize = 96f;

    // The drawer slides far enough to take its shadow out of sight too.
    private const float DrawerSlide = DrawerWidth + PictureBuilders.ShadowReach;

    [Fact]
    public void A_spinner_stops_at_its_bounds_a_needle_and_a_picture_follow_their_share_and_a_drawer_slides_out_and_back() =>
        Journey.Play(player =>
        {
            new SceneObject("Managers").Tagged(Finder.TAG).With<EventDispatcher>().Spawn();
            var page = player.OpenGallery("Meters", Content);
            var spinner = Resources
                .Load<AdjustableNumberSpinner>(UnivItemTemplates.SpinnerPath)!
                .Instantiate(World.Find("SpinnerSlot")!.Transform)!;
            (spinner.minValue, spinner.maxValue) = (1, 3);
            var needle = page.GetComponentInChildren<RotationalPercentMeterView>()!;
            var drawer = page.GetComponentInChildren<PanelVisibility>()!;
            var glow = page.GetComponentInChildren<TexturePercentMeterView>()!;
            player.Wait(0.2f);

            // From its start at 1, two presses reach the top, where the button gives up.
            Assert.False(player.CanClick("Fewer"));
            player.Click("More");
            player.Click("More");
            Assert.Equal(3, spinner.CurrentValue);
            Assert.False(player.CanClick("More"));
            Assert.True(player.Sees("3"));

            needle.Percent = 0.25f;
            Assert.Equal(45f, needle.Transform.LocalEulerAngles.Z, 0.01f);
            // The picture's material takes the share as its opacity.
            glow.Percent = 0.4f;
            var lit = glow.RequireComponent<MeshRenderer>();
            Assert.Equal(0.4f, lit.Material.GetFloat(ShaderProperty.Alpha), 0.001f);
            player.GalleryShot("meters");

            // The buttons slide the drawer and leave its flag alone; setting the flag slides it too.
            var home = drawer.Transform.LocalPosition;
            player.Click("Hide notes");
            player.Wait(0.7f);
            Assert.Equal(home.X - DrawerSlide, drawer.Transform.LocalPosition.X, 0.01f);
            Assert.False(player.Sees("Notes on your decks"));
            Assert.False(drawer.Visible);
            player.GalleryShot("meters-drawer-away");
            player.Click("Show notes");
            player.Wait(0.7f);
            Assert.Equal(home.X, drawer.Transform.LocalPosition.X, 0.01f);
            Assert.True(player.Sees("Notes on your decks"));
            Assert.False(drawer.Visible);
            drawer.Visible = false;
            player.Wait(0.7f);
            Assert.Equal(home.X - DrawerSlide, drawer.Transform.LocalPosition.X, 0.01f);
        });

    [Fact]
    public void A_marker_blinks_by_the_second() =>
        Journey.Play(player =>
        {
            var page = player.OpenGallery(
                "Signs",
                () => Section("New arrivals", Ui.Box("Room", 48f, ControlSize.Height, Ui.Badge("New", 48f).Named("Marker")))
            );
            var marker = World.Find("Marker")!;
            page.With(new ViewControlBlinkBehaviour { View = marker, IsVisible = true });
            player.Wait(0.2f);
            Assert.True(marker.ActiveSelf);
            player.GalleryShot("blink-on");

            // Shown at the start, it goes after a second and comes back after another.
            player.Wait(1f);
            Assert.False(marker.ActiveSelf);
            player.Wait(1f);
            Assert.True(marker.ActiveSelf);
        });

    private static SceneObject Content()
    {
        var drawer = new PanelVisibility
        {
            Width = DrawerSlide,
            HideDirection = PanelVisibility.Direction.HideLeft,
            StartsHidden = false,
        };
        return Ui.Row(
            Space.Large,
            Pivot.Top,
            Section("Copies to offer", Ui.Box("SpinnerSlot", 160f, ControlSize.Height)),
            Section("Share of the set", Dial()),
            Section("Charged", Glow()),
            Section(
                "Drawer",
                Ui.Box(
                        "Drawer",
                        DrawerWidth,
                        ControlSize.Height * 2f,
                        Ui.Panel(DrawerWidth, ControlSize.Height * 2f, Ui.Body("Notes on your decks", DrawerWidth - Space.Large))
                            .With(drawer)
                    )
                    // The drawer slides under the edge of its room, not over its neighbours.
                    .With(new Panel { ClipSize = new Vector2(DrawerWidth, ControlSize.Height * 2f) }),
                Ui.Row(
                    Space.Small,
                    Ui.Button("Hide notes", DrawerButtonWidth).OnClick(drawer.HandleEZHideClick),
                    Ui.Button("Show notes", DrawerButtonWidth).OnClick(drawer.HandleEZShowClick)
                )
            )
        );
    }

    /// <summary>The game's icon, drawn by a mesh whose opacity is the share.</summary>
    private static SceneObject Glow() =>
        new SceneObject("Glow")
            .Scaled(GlowSize, GlowSize)
            .Taking(GlowSize, GlowSize)
            .With(
                new MeshRenderer
                {
                    SharedMesh = Mesh.UnitQuad,
                    SharedMaterial = new Material(Shader.Plain, Resources.Load<Texture>(ArtNames.Icon)),
                },
                new TexturePercentMeterView()
            );

    /// <summary>A ring with a needle that turns from the left, at no share, to the right, at the whole.</summary>
    private static SceneObject Dial() =>
        Ui.Box(
            "Dial",
            DialSize,
            DialSize,
            Ui.Sprite(Sprites.Ring, DialSize, DialSize, Palette.Edge),
            new SceneObject("Needle", Ui.Sprite(Sprites.Solid, 4f, NeedleLength, Palette.Brass).At(0f, NeedleLength / 2f, -1f)).With(
                new RotationalPercentMeterView { MinPercentRotation = 90f, MaxPercentRotation = -90f }
            )
        );
}
