/*
 * Shows the kit's stock controls, its palette and icons, and its lists and dialog on gallery
 * pages, and drives them with the simulated player to check that they respond. Three tests run
 * once for each height and hand OpenGallery a page put together from the private section builders;
 * a fourth counts the drawing work of a page full of buttons. The player finds controls by the
 * names and captions given in those builders, so a renamed control has to be renamed in the tests
 * too. InEveryLook and Pose freeze controls in states that a single pointer could not hold at
 * once, and Sightings feeds the long list.
 */
using static Quib.Journeys.Gallery.GalleryPage;

namespace Quib.Journeys.Gallery;

public class ThemeGallery
{
    /// <summary>
    /// MemberData without a MemberType looks the name up on the test class itself, so the shared
    /// heights are passed on through a property here.
    /// </summary>
    public static TheoryData<int> Heights => GalleryPage.Heights;

    [Theory]
    [MemberData(nameof(Heights))]
    public void Stock_controls_show_every_state(int height) =>
        Journey.Play(
            player =>
            {
                player.OpenGallery(
                    "Controls",
                    () => Ui.Row(Space.Medium, Pivot.Top, Ui.Column(Space.Medium, Buttons(), Choices()), Inputs())
                );
                player.Type("Name", "Wren of the Fens");
                player.Type("Password", "lantern");
                player.Click("Sounds");
                // The offset is multiplied by the scale for this height, so the drag covers the
                // same share of the slider at each height and one expected range serves them all.
                player.DragBy("Volume", new Vector2(60f, 0f) * GalleryPage.ScaleAt(height));
                player.Click("Sort");
                // The click on Sort has opened the dropdown; hovering without clicking keeps it
                // open, with an item highlighted, for the picture.
                player.Hover("Rarity");
                player.GalleryShot("controls");

                player.Click("Rarity");
                Assert.Equal("Rarity", World.FindComponent<PopupList>()!.Selection);
                // The field is built with isPassword, yet its Text must still give back the word
                // as typed.
                Assert.Equal("lantern", World.Find("Password")!.RequireComponent<TextField>().Text);
                // The slider starts at 0.5 and is 280 wide, so a drag of 60 adds about 60 / 280 =
                // 0.21 and gives 0.71. The upper bound leaves room for a travel somewhat shorter
                // than the full width.
                Assert.InRange(World.Find("Volume")!.RequireComponent<WidgetSlider>().Value, 0.7f, 0.76f);
                // The bar of work of unknown length has crept from empty towards three quarters.
                Assert.InRange(World.FindComponent<IndeterminateProgressBar>()!.RequireComponent<WidgetSlider>().Value, 0.5f, 0.75f);
            },
            At(height)
        );

    [Theory]
    [MemberData(nameof(Heights))]
    public void Type_colours_and_icons_form_one_style(int height) =>
        Journey.Play(
            player =>
            {
                player.OpenGallery(
                    "Style",
                    () => Ui.Row(Space.Medium, Pivot.Top, Ui.Column(Space.Medium, Pivot.Left, Type(), Colours()), IconSheet())
                );
                player.GalleryShot("style");
            },
            At(height)
        );

    [Theory]
    [MemberData(nameof(Heights))]
    public void Lists_scroll_and_a_dialog_blocks_them(int height) =>
        Journey.Play(
            player =>
            {
                var page = player.OpenGallery("Lists", Lists);
                // The list has no rows until it gets a data source, so this must come before the
                // click on Sighting 3. The source is a component and therefore lives on the page.
                page.GetComponentInChildren<ListView>()!.DataSource = page.AddComponent<Sightings>();
                player.Click("Sighting 3");
                // Option 20 is the last of the twenty toggles, so the view is scrolled down before
                // it can be clicked.
                player.Scroll("Options/View", -30f);
                player.Click("Option 20");
                player.Hover("Sighting 5");
                player.GalleryShot("lists");

                var dialog = new SceneObject("Modal", Ui.Scrim(), Dialog().Get(out ButtonBase cancel)).OnLayer(Ui.Layer);
                dialog.Spawn(World.FindWithTag(Ui.CenterPinTag)!.Transform);
                // Dialog binds Escape to its Cancel button, so the key press below arrives here as
                // a click and takes away the scrim together with the dialog.
                cancel.Clicked.AddListener(() => dialog.Destroy());
                player.GalleryShot("dialog");
                // The same row is tried twice: the scrim must block it while the dialog stands,
                // and the click after Escape succeeds only if the scrim has gone.
                Assert.False(player.CanClick("Sighting 5"));
                player.Press(Key.Escape);
                player.Click("Sighting 5");
            },
            At(height)
        );

    [Fact]
    public void A_page_of_200_buttons_is_drawn_in_a_few_calls_and_rebuilds_nothing_at_rest() =>
        Journey.Play(player =>
        {
            player.OpenGallery(
                "Many buttons",
                () => Ui.Grid(15, Space.Tiny, Enumerable.Range(1, 200).Select(n => Ui.Button($"No {n}", 76)))
            );
            player.Screenshot("first");
            // The count is read after the first screenshot, when the widgets have been filled
            // once; a second picture of the unchanged page must not raise it.
            var fills = Widget.FillCount;
            player.Screenshot("second");

            Assert.Equal(fills, Widget.FillCount);
            // The lower bound of 1 keeps a page that draws nothing from passing.
            Assert.InRange(Graphics.DrawCalls, 1, 20);
        });

    /// <summary>
    /// The captions follow the order of the ButtonLook values while the controls under them follow
    /// the order in InEveryLook, so the two have to stay in step for each caption to stand over its
    /// state.
    /// </summary>
    private static SceneObject Buttons() =>
        Section(
            "Buttons",
            Ui.Row(Space.Small, [.. Enum.GetNames<ButtonLook>().Select(look => Ui.Caption(look, ControlSize.ButtonWidth))]),
            InEveryLook(() => Ui.PrimaryButton("Play", icon: Icons.Play)),
            InEveryLook(() => Ui.Button(CommonTexts.Cancel)),
            InEveryLook(() => Ui.DangerButton("common.delete", icon: Icons.Delete)),
            InEveryLook(() => Ui.QuietButton("Learn more"))
        );

    private static SceneObject Choices() =>
        Section(
            "Choices",
            InEveryLook(() => Ui.Toggle("Off", ControlSize.ButtonWidth)),
            InEveryLook(() => Ui.Toggle("On", ControlSize.ButtonWidth, isOn: true)),
            InEveryLook(() => Ui.Radio("Standard", ControlSize.ButtonWidth)).Exclusive(),
            InEveryLook(() => Ui.Slider("Slider", ControlSize.ButtonWidth, 0.4f)),
            InEveryLook(() => Ui.Tab("Decks")).Exclusive()
        );

    /// <summary>
    /// The first test relies on the names Sort, Name, Password and Volume, on the tab Sounds, on
    /// the item Rarity and on the slider starting at 0.5.
    /// </summary>
    private static SceneObject Inputs() =>
        Section(
            "Fields",
            Ui.Tabs(Ui.Tab("General", width: 120), Ui.Tab("Sounds", width: 120), Ui.Tab("Display", width: 120)),
            Ui.Labelled("Order", Ui.Dropdown("Sort", 360, "Newest first", "Alphabetical", "Rarity")),
            Ui.Labelled("Filter", Ui.Field("Find", CommonTexts.Search, 360, Icons.Search)),
            Ui.Labelled("Locked", Ui.Field("Code", "Not available", 360).Disabled()),
            Ui.Labelled("Your name", Ui.Field("Name", width: 360)),
            Ui.Labelled("Your password", Ui.Field("Password", width: 360, icon: Icons.Lock, isPassword: true)),
            Ui.Slider("Volume", 280, 0.5f),
            Ui.Spread(
                360,
                Ui.Spinner(32),
                Ui.ProgressBar(200).With<IndeterminateProgressBar>(),
                Ui.Badge("12"),
                Ui.Badge("New", 44, Palette.Selectable)
            ),
            Ui.Row(
                Space.Small,
                Ui.IconButton(Icons.Left),
                Ui.IconButton(Icons.Right),
                Ui.IconButton(Icons.Plus, face: Sprites.PrimaryButton),
                Ui.IconButton(Icons.Edit).Disabled(),
                Ui.CloseButton()
            )
        );

    private static SceneObject Type() =>
        Section(
            "Type",
            Ui.Title("A field guide"),
            Ui.Heading("Read by lantern light"),
            Ui.Body("Body text tells the player what happened and what to do next. Полевой определитель.", 400, lines: 2, Pivot.Left),
            Ui.Caption("A caption adds a detail."),
            Ui.Divider(400),
            Ui.Framed(Sprites.Parchment, Ui.Text("Ink on parchment", TextLook.Body with { Color = Palette.Ink }, 368), Space.Medium)
        );

    /// <summary>
    /// The swatches are read from Palette by reflection, so a new colour appears without a change
    /// here. Each public field there must be a static Color, or the read or the cast throws.
    /// </summary>
    private static SceneObject Colours() =>
        Section(
            "Colours",
            Ui.Grid(
                10,
                Space.Small,
                typeof(Palette)
                    .GetFields()
                    .Select(field =>
                        Ui.Stack(
                            Ui.Sprite(Sprites.Rounded, 32, 32, (Color)field.GetValue(null)!),
                            Ui.Sprite(Sprites.Outline, 32, 32, Palette.Edge)
                        )
                    )
            ),
            Ui.Gap(Space.Small),
            Ui.Spread(
                400,
                Ui.Surface(Sprites.Slot, 64, 88),
                Glowing(Palette.Selectable),
                Glowing(Palette.Chosen),
                Glowing(Palette.Chosen, near: true),
                Ui.Framed(Sprites.Tooltip, Ui.Body("A tooltip"), Space.Small)
            )
        );

    /// <summary>
    /// The glow and the card share the size 64 by 88 and the glow comes first in the stack, so it
    /// shows only around the card's edge.
    /// </summary>
    private static SceneObject Glowing(Color color, bool near = false) =>
        Ui.Stack(
            near ? Ui.NearGlow(64, 88, color) : Ui.Glow(64, 88, color),
            Ui.Surface(Sprites.Parchment, 64, 88, Ui.Icon(Icons.Leaf, 40, Palette.Ink))
        );

    /// <summary>
    /// Each public field of Icons is taken for an icon name and cast to string. LargeSuffix is left
    /// out because it is a suffix for such names and not an icon itself.
    /// </summary>
    private static SceneObject IconSheet() =>
        Section(
            "Icons",
            Ui.Grid(
                10,
                Space.Tiny,
                typeof(Icons)
                    .GetFields()
                    .Where(field => field.Name != nameof(Icons.LargeSuffix))
                    .Select(field =>
                        Ui.Column(Space.Tiny, Ui.Icon((string)field.GetValue(null)!), Ui.Caption(field.Name, 68), Ui.Gap(Space.Tiny))
                    )
            )
        );

    /// <summary>
    /// The row's body text starts out null because Sightings writes it for each cell. Among the
    /// options each third one starts on, 3, 6 and so on up to 18, so Option 20 starts off.
    /// </summary>
    private static SceneObject Lists() =>
        Ui.Row(
            Space.Medium,
            Pivot.Top,
            Section(
                "100,000 rows",
                Ui.Well(
                    Ui.List(
                        "Sightings",
                        480,
                        Ui.ListRow(
                            340,
                            44,
                            Ui.Spread(
                                316,
                                Ui.Icon(Icons.Leaf, color: Palette.Success),
                                Ui.Body(null, 244, align: Pivot.Left),
                                Ui.Icon(Icons.Right, 20, Palette.MutedText)
                            )
                        )
                    )
                )
            ),
            Section(
                "Scrolling view",
                Ui.ScrollView(
                    "Options",
                    496,
                    Ui.Column(Space.Small, [.. Enumerable.Range(1, 20).Select(n => Ui.Toggle($"Option {n}", 240, n % 3 == 0))])
                )
            ),
            Section(
                "Nothing yet",
                Ui.Well(
                    Ui.EmptyState(
                        Icons.Deck,
                        "You have no decks yet. Build one from the cards in your collection.",
                        Ui.PrimaryButton("New deck", icon: Icons.Plus)
                    ),
                    Space.Large
                )
            )
        );

    private static SceneObject Dialog() =>
        Ui.Dialog(
            "Confirm",
            width: 480,
            Ui.Column(
                Space.Medium,
                Ui.Heading("Delete this deck?"),
                Ui.Divider(400),
                Ui.Body("Its cards stay in your collection, but the list itself cannot be brought back.", 400, lines: 3),
                Ui.Row(Space.Medium, Ui.Button(CommonTexts.Cancel).OnKey(Key.Escape), Ui.DangerButton("common.delete"))
            )
        );

    /// <summary>
    /// Takes a function rather than a control because four separate objects are needed, one each
    /// for rest, hover, press and disabled; a single object could not stand in the row four times.
    /// </summary>
    private static SceneObject InEveryLook(Func<SceneObject> control) =>
        Ui.Row(
            Space.Small,
            control(),
            Posing(control(), WidgetMessages.Hover),
            Posing(control(), WidgetMessages.LeftPress),
            control().Disabled()
        );

    private static SceneObject Posing(SceneObject control, string message) => control.With(new Pose { Message = message });

    /// <summary>Holds a control in a state, as there is only one pointer.</summary>
    private sealed class Pose : Behaviour
    {
        public string Message = "";

        /// <summary>
        /// The message goes out when the control starts, not when it is built, so the control is
        /// already in the scene when it receives the state.
        /// </summary>
        protected override void OnStart() => SceneObject.SendMessage(Message, true);
    }

    private sealed class Sightings : ListDataSource
    {
        /// <summary>
        /// The count is a fixed number and no row is stored: the text of a row is made from its
        /// index when the list asks for its cell.
        /// </summary>
        public override int RowCount(ListView list) => 100_000;

        public override ListCell CellForRow(ListView list, int row)
        {
            // The text is written on each call, so a cell that is handed out again does not keep
            // an earlier row's number. Rows count from zero and captions from one: row 2 reads
            // Sighting 3.
            var cell = list.Dequeue("Cell");
            cell.GetComponentInChildren<JuxFTPTextArea>()!.Text = $"Sighting {row + 1}";
            return cell;
        }
    }
}
