/*
 * Drives mesh controls by click and drag, and checks which tooltips appear under the pointer,
 * where they stand and which of them the tooltip preference silences. The journeys play at a
 * height of 720. Tooltips need an area to appear in: a TooltipArea is added to the page's camera
 * once the page is open, a QuibTooltipArea is built into the pages that use plates, and the canvas
 * scene brings its own. Content and CanvasCorner build scenes, and Card makes the targets to hover
 * over. Within a journey the order of hovers matters, because each one begins where the pointer
 * was left.
 */
using ui.UIElementManager;
using static Quib.Journeys.Gallery.GalleryPage;
using CanvasKit = jux.theme.CanvasKit;

namespace Quib.Journeys.Gallery;

/// <summary>The older mesh controls: a scroll bar of buttons, a numbered page list, a count spinner and the mesh tooltip.</summary>
public sealed class LegacyKitGallery
{
    [Fact]
    public void Legacy_controls_scroll_turn_pages_count_and_explain_themselves() =>
        Journey.Play(
            player =>
            {
                // Input and the dispatcher are spawned by hand, before the page; the two tooltip
                // journeys sign in as a guest instead.
                GameInput.Build().With<EventDispatcher>().Spawn();
                var page = player.OpenGallery("Older controls", Content);
                page.GetComponentInChildren<Camera>()!.SceneObject.AddComponent(new TooltipArea());
                var bar = page.GetComponentInChildren<FHWScrollBar>()!;
                var list = page.GetComponentInChildren<QuibPagedLayoutList>()!;
                var spinner = page.GetComponentInChildren<QuibSpinnerControl>()!;
                // Forty entries at three columns by two rows make seven pages, numbered from 0 to
                // 6, with four entries on the last.
                list.Data = new VersionedList<object?>(Enumerable.Range(1, 40).Select(number => (object?)$"Fern {number}"));
                player.Wait(0.2f);

                // Grabbed by its middle, the knob's left edge lands half a knob further on: (120 + 16) / 240.
                player.DragBy(bar.KnobBtn, new(120f, 0f));
                Assert.Equal(0.567f, bar.Percent, 0.01f);
                // The percentage is expected to go up by a hundredth, from 0.567 to 0.577, when
                // the decrement button is clicked.
                player.Click(bar.DecrementBtn);
                Assert.Equal(0.577f, bar.Percent, 0.01f);

                // PageNumber4 is the name of the object, not its label. The click leads to page 2
                // counted from zero, which holds Fern 13 to Fern 18, so both entries clicked next
                // are in view.
                player.Click("PageNumber4");
                player.Click("Fern 18");
                player.Click("Fern 14");
                // Here pages is 6 although there are seven pages: it matches the index of the last
                // one, which "Last" reaches below.
                Assert.Equal((2, 6), (list.page, list.pages));
                // Indices count from zero through the whole list and keep the order of the clicks:
                // Fern 18 is 17 and Fern 14 is 13.
                Assert.Equal([17, 13], list.SelectedIndices);
                // With the third page open, the five number buttons run from 1 to 5, which puts
                // its own number in the middle.
                Assert.Equal(["1", "2", "3", "4", "5"], list.numberedPageButtons.Select(button => button.Text ?? ""));

                player.Click("Raise");
                player.Click("Raise");
                player.Click("Lower");
                // The count begins at nothing, so two steps up and one down leave 1.
                Assert.Equal(1, spinner.Count);

                player.Hover("Lantern moth");
                player.WaitUntilShown("A lantern moth folds its wings when the light goes out.");
                player.GalleryShot("legacy-controls");

                player.Click("Last");
                // On the last page there is nowhere further to go, so the button for the next page
                // must be disabled.
                Assert.Equal((6, false), (list.page, list.nextPageButton.ButtonEnabled));
            },
            At(720)
        );

    [Fact]
    public void A_card_explains_itself_on_a_plate_that_stays_away_when_tooltips_are_off() =>
        Journey.Play(
            player =>
            {
                player.SignInAsGuest();
                LeaveTheLandingPage();
                const string explained = "A glow beetle lights the path for the ferns behind it.";
                player.OpenGallery(
                    "Game tooltips",
                    () =>
                        Ui.Row(
                            Space.Huge,
                            Card("Glow beetle").WithTooltipPlate(explained),
                            Card("Moss sprite").WithTooltipPlate("Moss sprites sleep through the whole winter."),
                            new SceneObject("Tooltips").With<QuibTooltipArea>()
                        )
                );

                player.Hover("Glow beetle");
                player.WaitUntilShown(explained);
                player.GalleryShot("game-tooltips");
                // Moving straight from one card to the other checks that the first plate gives
                // way, not just that the second appears.
                player.Hover("Moss sprite");
                player.WaitUntilGone(explained);
                player.WaitUntilShown("Moss sprites sleep through the whole winter.");

                // The preference changes while the pointer is on "Moss sprite", so the hover that
                // follows is a fresh entry into "Glow beetle".
                GamePrefs.TooltipHints.Set(false);
                player.Hover("Glow beetle");
                // Without this pause the check would pass merely because the plate had not had
                // time to appear.
                player.Wait(1.5f);
                Assert.False(player.Sees(explained));
            },
            At(720)
        );

    [Fact]
    public void Tooltips_at_the_edge_of_the_screen_stay_on_it_and_the_game_kinds_stay_away_when_turned_off() =>
        Journey.Play(
            player =>
            {
                player.SignInAsGuest();
                LeaveTheLandingPage();
                const string plate = "A glow beetle lights the path for the ferns behind it.";
                const string moth = "A lantern moth folds its wings when the light goes out.";
                const string reason = "Offer a card of your own first.";
                const string stone = "A mossy stone keeps the frogs dry after the rain.";
                // The room is as high as the screen less the header, so positions measured from
                // its middle reach the edges of the free space.
                var (width, height) = (Screen.Width, Screen.Height - ControlSize.HeaderHeight);
                // The middle of a card 200 wide that stands Space.Small in from the side: half the
                // width, less half the card, less the gap.
                var edge = width / 2f - 100f - Space.Small;
                // Puts one target at each critical place: the beetle at the upper right, the stone
                // at the lower left, the moth halfway up the right side and the button's rack at
                // the lower right. The 60 in the heights is half of a card's 120.
                var page = player.OpenGallery(
                    "Tooltips at the edge",
                    () =>
                        Ui.Box(
                            "Room",
                            width,
                            height,
                            Card("Glow beetle").WithTooltipPlate(plate).At(edge, height / 2f - 60f - Space.Small),
                            Card("Mossy stone").With(new Generic3dTooltip { Text = stone }).At(-edge, 60f + Space.Small - height / 2f),
                            Card("Lantern moth")
                                .With(new StringTooltip { _tooltipString = moth, _orientation = OrientToRect.RightMiddle })
                                .At(edge, 0f),
                            Ui.Box("Rack", 200f, ControlSize.Height).At(edge, ControlSize.Height - height / 2f),
                            new SceneObject("Tooltips").With<QuibTooltipArea>()
                        )
                );
                // The moth's StringTooltip is the framework's kind and uses this area; the plates
                // use the QuibTooltipArea in the page.
                page.GetComponentInChildren<Camera>()!.SceneObject.AddComponent(new TooltipArea());
                var accept = DialogButtonFactory.CreateStandardButton(World.Find("Rack")!.Transform, Vector3.Zero).Init("Accept");
                accept.Enabled.SetValue(false);
                accept.AddDisabledTooltip(reason);

                // Asked to stand to the right of its card, the moth's tooltip turns to the card's left side, where it fits.
                player.Hover("Lantern moth");
                player.WaitUntilShown(moth);
                player.GalleryShot("edge-framework-tooltip");
                player.Hover("Glow beetle");
                player.WaitUntilGone(moth);
                player.WaitUntilShown(plate);
                player.GalleryShot("edge-game-tooltip");
                player.Hover("Accept");
                player.WaitUntilGone(plate);
                // The pattern can name reason because it is a constant; a plain local would not
                // compile there. The same goes for stone below.
                player.WaitUntil(() => World.FindComponent<FTPTooltip>() is { Current: 1f, Text.Text: reason });
                player.GalleryShot("corner-text-tooltip");

                // An object of the 3D scene names itself through the same text tooltip, which stays inside the lower left corner.
                player.Hover("Mossy stone");
                player.WaitUntil(() => World.FindComponent<FTPTooltip>() is { Current: 1f, Text.Text: stone });
                player.GalleryShot("corner-3d-tooltip");
                player.Hover("Lantern moth");
                // The negated pattern also holds when no text tooltip exists at all, so either a
                // faded or an absent one ends the wait.
                player.WaitUntil(() => World.FindComponent<FTPTooltip>() is not { Current: > 0f });

                // With tooltips turned off the game's own kinds keep away; the framework's plain one still explains.
                GamePrefs.TooltipHints.Set(false);
                player.Hover("Glow beetle");
                player.Wait(1.5f);
                Assert.False(player.Sees(plate));
                // The disabled button's reason is held back by the preference too. Any Current
                // above zero counts as a failure, so a tooltip that had merely begun to show would
                // be caught.
                player.Hover("Accept");
                player.Wait(1.5f);
                Assert.False(World.FindComponent<FTPTooltip>() is { Current: > 0f });
                player.Hover("Lantern moth");
                player.WaitUntilShown(moth);
                player.GalleryShot("tooltips-off");

                // A canvas control on the lower edge keeps its tooltip on the screen, whatever the preference says.
                const string far = "Sends the whole pile back to the bottom of the deck.";
                player.Open(CanvasCorner(far));
                player.Hover("Send back");
                player.WaitForText("Sends the whole pile");
                player.GalleryShot("edge-canvas-tooltip");
            },
            At(720)
        );

    /// <summary>
    /// Builds a canvas screen with one button near the lower right, its tooltip area and its own
    /// input, so it does not depend on the page opened before it. The anchors and the pivot all sit
    /// in the lower right corner, so the offset runs from that corner to the button's own: left
    /// past the 200 of the rack with its gaps, and up by Space.Small.
    /// </summary>
    private static SceneObject CanvasCorner(string tooltip)
    {
        var button = CanvasKit
            .PrimaryButton(Say("Send back"))
            .Named("Send back")
            .WithCanvasTooltip(Say(tooltip))
            .Set<RectTransform>(rect =>
                (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition) = (
                    Vector2.Right,
                    Vector2.Right,
                    Vector2.Right,
                    // On the lower edge, just left of the rack that holds the 3D page's button.
                    new(-(Space.Small + 200f + Space.Medium), Space.Small)
                )
            );
        return Ui.Screen("Canvas corner", CanvasKit.Sheet(button, CanvasKit.TooltipArea()), CanvasInput.Build());
    }

    /// <summary>
    /// The caption doubles as the object's name, by which the player finds it. The size of 200 by
    /// 120 is also assumed by the edge positions above, so the two have to change together.
    /// </summary>
    private static SceneObject Card(string name) =>
        Ui.Box(name, 200f, 120f, Ui.Sprite(Sprites.Parchment, 200f, 120f), Ui.Text(name, TextLook.Strong with { Color = Palette.Ink }))
            .Solid();

    /// <summary>
    /// The paged list's three columns and two rows are what the page numbers in the journey are
    /// worked out from. The moth here is the same kind of tooltip target as in the edge journey,
    /// placed away from the edge.
    /// </summary>
    private static SceneObject Content() =>
        Ui.Row(
            Space.Large,
            Pivot.Top,
            Ui.Column(
                Space.Medium,
                Section("Scroll bar", Ui.LegacyScrollBar("Legacy", 240f)),
                Section("Count", Ui.MeshSpinner("Copies", nameof(Copies.Step), fromNothing: true).With<Copies>()),
                Section(
                    "Tooltip",
                    Ui.Box(
                            "Lantern moth",
                            200f,
                            120f,
                            Ui.Sprite(Sprites.Parchment, 200f, 120f),
                            Ui.Text("Lantern moth", TextLook.Strong with { Color = Palette.Ink })
                        )
                        .Solid()
                        .With(
                            new StringTooltip
                            {
                                _tooltipString = "A lantern moth folds its wings when the light goes out.",
                                _orientation = OrientToRect.RightMiddle,
                            }
                        )
                )
            ),
            Section("Pages", Ui.NumberedPagedList("Pages", GalleryTile.Build(new(120f, 72f), margin: 8f), columns: 3, rows: 2))
        );

    /// <summary>Owns the count that the spinner shows.</summary>
    private sealed class Copies : Behaviour
    {
        /// <summary>
        /// The spinner's buttons reach this method by name, through the nameof in Content, and pass
        /// the amount to add. GetComponent looks on the same object, so Copies has to be attached
        /// to the spinner itself.
        /// </summary>
        public void Step(int step) => GetComponent<QuibSpinnerControl>()!.Count += step;
    }
}
