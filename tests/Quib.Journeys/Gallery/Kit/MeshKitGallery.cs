/*
 * Runs a scripted mouse over mesh-drawn buttons, toggles, a slider and a fading quad, and checks
 * how they respond. One journey spawns the event dispatcher, opens the page and captures its
 * controls through Get, then disables two buttons and adds the click listeners before the pointer
 * moves. Clicks travel from the buttons as events to ClickCounter, which writes into a dictionary
 * that the assertions read. The last part drives the fade in counted frames instead of seconds, so
 * its alpha can be worked out in advance.
 */
namespace Quib.Journeys.Gallery;

public sealed class MeshKitGallery
{
    [Fact]
    public void Mesh_controls_follow_the_mouse() =>
        Journey.Play(player =>
        {
            GameInput.Build().With<EventDispatcher>().Spawn();
            // These locals are filled inside the page callback, which the compiler can't follow,
            // so they need a starting value. They are usable once OpenGallery has run the
            // callback.
            StretchButton play = null!,
                locked = null!;
            ToggleButton sound = null!;
            Dragable knob = null!;
            FadeMeshRenderer lantern = null!;
            FourStateButton next = null!,
                more = null!,
                shut = null!;
            player.OpenGallery(
                "Mesh controls",
                () =>
                    Ui.Row(
                        Space.Large,
                        Pivot.Top,
                        GalleryPage.Section(
                            "Buttons",
                            Ui.MeshButton("Play", face: Sprites.PrimaryButton).Get(out play),
                            Ui.MeshButton("A much wider button", 280f),
                            Ui.MeshButton("Locked").Get(out locked)
                        ),
                        GalleryPage.Section(
                            "Choices",
                            Ui.MeshToggle("Sound", 240f).Get(out sound),
                            Ui.MeshToggle("Music", 240f, selected: true),
                            Ui.MeshToggle("Hints", 240f),
                            Ui.MeshSlider("Volume", 224f).Get(out knob)
                        ),
                        GalleryPage.Section(
                            "Four states",
                            Ui.FourStateButton("Next page").Get(out next),
                            Ui.FourStateButton("More copies", repeats: true).Get(out more),
                            Ui.FourStateButton("Sold out").Get(out shut)
                        ),
                        GalleryPage.Section("Fading", FadingLantern().Get(out lantern))
                    )
            );
            // Both buttons are disabled before the first picture is taken, so they show as
            // disabled in it; shut's state is also asserted further down.
            locked.ButtonEnabled = false;
            shut.SetButtonEnabled(false);
            // Both buttons are seeded with zero because the counter increments through the
            // indexer, which throws for a key that isn't there. Another button needs an entry here
            // before it gets the listener.
            var clicks = new Dictionary<FourStateButton, int> { [next] = 0, [more] = 0 };
            var counter = new ClickCounter(clicks);
            next.AddListener<ButtonClickedEvent>(counter.Count);
            more.AddListener<ButtonClickedEvent>(counter.Count);

            player.Click("Sound/Unselected");
            Assert.True(sound.Selected);
            player.DragBy("Knob", new(150f, 40f));
            // The result fits a knob that starts at zero and has 200 units of travel: 150 / 200 =
            // 0.75. The vertical 40 adds nothing to the share.
            Assert.Equal(0.75f, knob.Percent, 0.01f);
            // The four-state faces follow the pointer, and the held repeater goes on clicking.
            player.Hover("Next page");
            player.WaitUntil(() => next.State == ButtonStates.Over);
            player.Click("Next page");
            Assert.Equal(1, clicks[next]);
            player.Hover("More copies");
            // The press is posted by hand because a click would also let go. Hovering first puts
            // the pointer on the repeater, and the button stays held until the Drop below.
            InputQueue.Post(new MouseButtonChanged(MouseButton.Left, Down: true));
            player.Wait(1.3f);
            Assert.Equal(ButtonStates.Down, more.State);
            player.GalleryShot("mesh-controls-held");
            player.Drop();
            // A lower bound is used because the number of repeats in 1.3 seconds depends on frame
            // timing.
            Assert.True(clicks[more] >= 4, $"the held button clicked {clicks[more]} times");
            Assert.Equal(ButtonStates.Disabled, shut.State);

            player.Hover("Play");
            player.WaitUntil(() => play.State == ButtonStates.Over);
            Assert.NotNull(Cursor.Image);

            // The first show is at once; a hide is too; a later show takes its ten frames to come up.
            lantern.Show = true;
            Assert.True(lantern.RequireComponent<MeshRenderer>().Enabled);
            Assert.Equal(Color.White, lantern.RequireComponent<MeshRenderer>().Material.Color);
            lantern.Show = false;
            player.Stage.Step(1);
            Assert.False(lantern.RequireComponent<MeshRenderer>().Enabled);
            lantern.Show = true;
            player.Stage.Step(4);
            // Four of the ten frames have passed, so alpha is 4 / 10 = 0.4; the six steps below
            // complete the fade.
            Assert.Equal(0.4f, lantern.RequireComponent<MeshRenderer>().Material.Color.A, 0.001f);
            player.GalleryShot("mesh-controls-fading");
            player.Stage.Step(6);
            // There is no tolerance here, so the fade has to end on exactly 1, not on a rounded
            // sum near it.
            Assert.Equal(1f, lantern.RequireComponent<MeshRenderer>().Material.Color.A);
            player.GalleryShot("mesh-controls");
        });

    /// <summary>
    /// The mesh is a unit quad, so this scale is also its drawn side. The same figure goes to
    /// Taking, and the two should change together.
    /// </summary>
    private const float LanternSize = 120f;

    /// <summary>Counts the clicks of each button; a listener of its own, since events hold their listeners weakly.</summary>
    private sealed class ClickCounter(Dictionary<FourStateButton, int> clicks)
    {
        /// <summary>
        /// A source of another type fails the cast, and a button without a seeded entry throws on
        /// the lookup.
        /// </summary>
        public void Count(ButtonClickedEvent clicked) => clicks[(FourStateButton)clicked.Source!]++;
    }

    /// <summary>A quad of the game's icon, drawn by a mesh rather than a widget.</summary>
    private static SceneObject FadingLantern() =>
        new SceneObject("Lantern")
            .Scaled(LanternSize, LanternSize)
            .Taking(LanternSize, LanternSize)
            .With(
                new MeshRenderer
                {
                    SharedMesh = Mesh.UnitQuad,
                    SharedMaterial = new Material(Shader.Plain, Resources.Load<Texture>(ArtNames.Icon)),
                },
                new FadeMeshRenderer()
            );
}
