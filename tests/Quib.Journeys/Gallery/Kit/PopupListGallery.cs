using static Quib.Journeys.Gallery.GalleryPage;

namespace Quib.Journeys.Gallery;

/// <summary>The text-engine popup list, as a column that opens below or above its face and as a grid.</summary>
public sealed class PopupListGallery
{
    private const float Width = 240f;

    [Fact]
    public void A_popup_list_opens_below_or_in_the_lower_half_above_as_a_column_or_a_grid_and_a_press_chooses() =>
        Journey.Play(player =>
        {
            GameInput.Build().With<EventDispatcher>().Spawn();
            var page = player.OpenGallery(
                "Popup lists",
                () =>
                    Ui.Box(
                        "Room",
                        3f * Width + 4f * Space.Huge,
                        520f,
                        Section("High", Ui.PopupList("Order", Width, "Newest first", "Alphabetical", "Rarity"))
                            .At(-Width - Space.Huge, 170f),
                        Section("Low", Ui.PopupList("Set", Width, "First Lantern", "Tidewrack Coast", "Stormglass Peaks"))
                            .At(-Width - Space.Huge, -190f),
                        Section(
                                "Grid",
                                Ui.PopupList("Energy", Width, "Fern", "Ember", "Tide", "Spark", "Dream", "Crag")
                                    .Set<FTPPopupList>(list =>
                                    {
                                        // A grid is 1.1 column widths a column wide: two columns then fill the face exactly.
                                        (list.Layout, list.MaxItemsPerColumn, list.ColumnWidth) = (
                                            FTPPopupList.ItemLayout.Grid,
                                            3f,
                                            Width / 2.2f
                                        );
                                        list.Padding = list.Padding with { Y = TextLook.Body.LineHeight + Space.Medium };
                                    })
                            )
                            .At(Width + Space.Huge, 170f)
                    )
            );
            var lists = page.GetComponentsInChildren<FTPPopupList>().ToDictionary(list => list.SceneObject.Name);
            float HeightOf(string item) =>
                World
                    .FindComponents<JuxFTPTextArea>()
                    .First(label => label.Text == item && label.SceneObject.Name != "Text")
                    .Transform.Position.Y;

            // The high one opens below its face; a press on an item chooses it and closes the list.
            player.Click("Order");
            player.WaitUntilShown("Alphabetical");
            player.Wait(0.4f);
            player.GalleryShot("popup-below");
            player.Click("Alphabetical");
            player.WaitUntil(() => !lists["Order"].IsOpen);
            Assert.Equal("Alphabetical", lists["Order"].Selection);

            // The low one opens above, so that it stays on the screen.
            var face = lists["Set"].Transform.Position.Y;
            player.Click("Set");
            player.WaitUntilShown("Stormglass Peaks");
            player.Wait(0.4f);
            Assert.True(HeightOf("Stormglass Peaks") > face);
            player.GalleryShot("popup-above");
            player.Click("Tidewrack Coast");
            player.WaitUntil(() => !lists["Set"].IsOpen);

            // The grid lays its six items out in two columns of three, and a click elsewhere closes it unchanged.
            player.Click("Energy");
            player.WaitUntilShown("Crag");
            player.Wait(0.4f);
            player.GalleryShot("popup-grid");
            player.ClickAt(new Vector2(Space.Small, Screen.Height / 2f));
            player.WaitUntil(() => !lists["Energy"].IsOpen);
            Assert.Equal(("Tidewrack Coast", "Fern"), (lists["Set"].Selection, lists["Energy"].Selection));
        });
}
