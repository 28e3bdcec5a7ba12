/*
 * Drives a page of mesh buttons, toggles and a slider with the mouse, and checks the state each
 * control ends in. The page builder hands the controls out through captured locals, which the
 * steps after OpenGallery then read.
 */
namespace Quib.Journeys.Gallery;

public sealed class MeshKitGallery
{
    [Fact]
    public void Mesh_controls_follow_the_mouse() =>
        Journey.Play(player =>
        {
            GameInput.Build().With<EventDispatcher>().Spawn();
            // The null values only satisfy the compiler, which does not count assignments made
            // inside the lambda; the real controls arrive when the page is built.
            StretchButton play = null!,
                locked = null!;
            ToggleButton sound = null!;
            Dragable knob = null!;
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
                        )
                    )
            );
            locked.ButtonEnabled = false;

            player.Click("Sound/Unselected");
            Assert.True(sound.Selected);
            // If the knob starts at zero and moves evenly, 0.75 for 150 across means a travel of
            // 200, less than the slider's width of 224.
            player.DragBy("Knob", new(150f, 40f));
            Assert.Equal(0.75f, knob.Percent, 0.01f);
            player.Hover("Play");
            player.WaitUntil(() => play.State == ButtonStates.Over);
            Assert.NotNull(Cursor.Image);
            player.GalleryShot("mesh-controls");
        });
}
