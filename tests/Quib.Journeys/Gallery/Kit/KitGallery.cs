/*
 * Plays journeys over controls bound from code, two kinds of dialog, a prompt line, pictures and a
 * disabled button, with a gallery page opened for each journey. Journey.Play hands the journey a
 * player; the page is opened, its controls are looked up by component type, and code then sets
 * values while the player clicks, waits and looks. Assertions compare what the controls report
 * with what the clicks should have caused, and a gallery shot is taken while the state in question
 * is still on screen. The dialog and prompt journeys spawn their managers before the page.
 * Controls and Hint build the two largest scenes; the rest is composed inline.
 */
using ui.UIElementManager;
using static Quib.Journeys.Gallery.GalleryPage;

namespace Quib.Journeys.Gallery;

public class KitGallery
{
    /// <summary>
    /// MemberData looks the name up on this class, so the heights are forwarded from GalleryPage;
    /// the journey below plays once for each of them.
    /// </summary>
    public static TheoryData<int> Heights => GalleryPage.Heights;

    /// <summary>
    /// Checks the binding in both directions: captions, the badge and panels follow what code sets,
    /// while events and properties follow the player's clicks. The steps share one page, so the
    /// tuple asserted near the end depends on the earlier clicks having happened in this order.
    /// </summary>
    [Theory]
    [MemberData(nameof(Heights))]
    public void Controls_mirror_their_values_and_report_back(int height) =>
        Journey.Play(
            player =>
            {
                var page = player.OpenGallery("Bound controls", Controls);
                var rack = World.Find("Rack")!.Transform;
                // The number 7 travels with the button and should come back as the click's Data;
                // the tuple below checks it. At 88 to either side of the middle, the two buttons
                // stand 176 apart in the rack, which is 336 wide.
                var first = FuiButton.Create(rack, new Vector3(-88f, 0f)).Init("Offer", data: 7);
                // This one is disabled as soon as it is made, which the CanClick check after the
                // clicks relies on.
                DialogButtonFactory.CreateStandardButton(rack, new Vector3(88f, 0f)).Init("Accept").Enabled.SetValue(false);
                // Tabs and panels are paired by index, so their order in Controls decides which
                // text a tab opens: tabs[0] goes with "Mine page" and tabs[1] with "Theirs page".
                var tabs = page.GetComponentsInChildren<FuiTabButton>();
                tabs[0].Init("Mine");
                tabs[1].Init("Theirs");
                // Each tab opens its own page, as a tabbed dialog does.
                var pages = page.GetComponentsInChildren<FuiTabPanel>(includeInactive: true);
                for (var i = 0; i < tabs.Count; i++)
                {
                    // A local for each pass gives each handler its own panel. Capturing i would
                    // make the handlers share one variable, which stands at tabs.Count once the
                    // loop has ended and so indexes past the last tab's panel.
                    var shown = pages[i];
                    tabs[i].StateChange += (_, change) => shown.PanelActive = change.Selected;
                }
                // The handlers act on a change of state and set nothing up at the start, so the
                // second panel is put away by hand. Both texts lie in one stack and would
                // otherwise be seen together.
                pages[1].PanelActive = false;
                var box = page.GetComponentInChildren<FuiCheckbox>()!;
                box.Init("Only foils");
                page.GetComponentInChildren<SimpleBadgeIndicator>()!.SetTextNum(3);
                // Stays null until the click on "Offer" raises the event.
                object? reported = null;
                first.Clicked += (_, click) => reported = click.Data;

                player.Click("Offer");
                Assert.True(player.Sees("Three cards on offer"));
                player.Click("Theirs");
                // The panel's text is waited for first, so the check that the other text has gone
                // looks at the state after the switch.
                player.WaitUntilShown("They ask for two of yours");
                Assert.False(player.Sees("Three cards on offer"));
                player.Click("Only foils");
                player.Click("End turn");
                // Reads as: the data 7 came back, the first tab is off, the second is on, the box
                // is ticked. If the click was never reported, the cast unboxes null and throws
                // before anything is compared.
                Assert.Equal((7, false, true, true), ((int)reported!, tabs[0].Selected.Value, tabs[1].Selected.Value, box.Set.Value));
                Assert.True(page.GetComponentInChildren<CommandListenableButton>()!.Clicked);
                Assert.False(player.CanClick("Accept"));

                // Inactive objects are included, so the toast is found even if it is switched off
                // while it has nothing to say.
                var toast = page.GetComponentInChildren<SimpleToastMessage>(includeInactive: true)!;
                // One notice is sent twice, then a different one, all without a pause. The waits
                // below allow 1.5 and then up to 3 more seconds for the last to appear, and by
                // then the first must no longer be seen.
                foreach (var notice in new[] { "Your deck was saved", "Your deck was saved", "Wren is online" })
                    toast.ShowMessage(notice);
                player.Wait(1.5f);
                Assert.Equal(1f, page.GetComponentInChildren<UIImageStyleSpriteDisplay>()!.RequireComponent<Widget>().Alpha);
                player.GalleryShot("bound");
                player.WaitUntilShown("Wren is online", seconds: 3f);
                Assert.False(player.Sees("Your deck was saved"));
                // The picture waits for the notice to have faded in, a second, and is taken while it holds.
                player.Wait(1.2f);
                player.GalleryShot("second-toast");
                player.WaitUntilGone("Wren is online", seconds: 5f);
            },
            At(height)
        );

    /// <summary>
    /// Takes one dialog through a refused answer and then an accepted one. Cancel must leave the
    /// command running, OK must finish it, and the ticked box must outlive the dialog in the
    /// preference.
    /// </summary>
    [Fact]
    public void A_dialog_grows_counts_down_heeds_a_veto_and_reports_its_button() =>
        Journey.Play(player =>
        {
            new SceneObject("Managers")
                .Tagged(Finder.TAG)
                .With<CommandExecutor>()
                .With<FHWDataManager>()
                .With<EventDispatcher>()
                .As(out var managers)
                .Spawn();
            player.OpenGallery("Dialogs", () => Ui.Gap(0f));
            managers.With<PopupManagerBehaviour>();
            // The key "Hint" is also given to the command below, and the template registered under
            // it carries the toggle, the clock and the two buttons that the journey uses. It has
            // to be registered before the command runs.
            Resources.Register("Hint", () => Hint().AsTemplate());
            // Starts from a default of true, so the false read at the end can be told apart from
            // an untouched preference.
            var hint = BoolPrefDefinition.SystemPref("ShowHint", true);
            const string message =
                "Vexlings on your bench are safe from most attacks. Fill it early, "
                + "and keep one ready to step in when your active Vexling is knocked out.";
            // The timer is given 90, which the clock shows as 1:30; the journey waits for 1:27, so
            // it has seen three seconds pass. The two "common." keys come out on the buttons as
            // "Cancel" and "OK".
            var ask = new ShowDialogCommand(
                "A hint",
                message,
                "common.cancel",
                "common.ok",
                "Hint",
                isModel: false,
                null,
                new DialogTimerData(true, 90),
                new NeverShowAgainData(false, hint)
            );
            // The veto: on each attempt to close, leave is given when the result is Confirm and
            // withheld otherwise. With Cancel the result is not Confirm, CloseAllowed becomes
            // false and the dialog stays up. The handler is attached before the command runs, so
            // it is there for the first attempt.
            ask.Model.ShouldCloseCallback += (_, _) => ask.Model.CloseAllowed = ask.Model.Result == DialogResults.Confirm;
            var running = CommandUtil.Execute(ask);

            player.Click("Never show again");
            player.Click("Cancel");
            player.WaitForText("1:27");
            player.GalleryShot("hint");
            // Cancel was clicked before the clock was watched, so a command that is still running
            // here shows that the refusal held while the countdown went on.
            Assert.False(running.IsDone);
            player.Click("OK");
            player.WaitUntil(() => running.IsDone);
            player.WaitUntilGone("A hint");
            // The result is that of the second button, not of the refused first one, and the
            // ticked box has turned the preference from true to false.
            Assert.Equal((DialogResults.Confirm, false), (ask.Model.Result, hint.Value));

            // The box's answer is on disk: what a restart reads again from the file says the same.
            Preferences.Forget();
            // The default handed in is true, so a false here cannot be the fallback and must have
            // been read back.
            Assert.False(BoolPrefDefinition.SystemPref("ShowHint", true).Value);
        });

    [Fact]
    public void A_queued_dialog_view_shows_its_model_and_records_the_button_that_closed_it() =>
        Journey.Play(player =>
        {
            new SceneObject("Managers").Tagged(Finder.TAG).With<CommandExecutor>().With<FHWDataManager>().Spawn();
            GameInput.Build().With<EventDispatcher>().Spawn();
            // The area's child takes its name from PopupArea's own constant, so the scene follows
            // if that path changes.
            player.OpenGallery(
                "Queued dialogs",
                () => new SceneObject("PopupArea", new SceneObject(PopupArea.ShieldPath).With<SimpleHideable>()).With<PopupArea>()
            );
            var model = new DialogModel(
                "A trade is waiting",
                "Fern offers two cards for your Garlandine. Answer now, or later from the trade screen.",
                "Accept",
                "Decline",
                "Later"
            );
            // Shown modally through a controller, with the model kept in hand: the answer is read
            // from the model afterwards, not from a return value.
            new DialogController(model).Show(modal: true);
            player.WaitUntilShown("A trade is waiting");
            player.Wait(0.5f);
            player.GalleryShot("queued-dialog");

            player.Click("Later");
            player.WaitUntilGone("A trade is waiting");
            // Buttons are counted from zero in the order given to the model: Accept is 0, Decline
            // 1 and Later 2.
            Assert.Equal(2, model.SelectedButton);
            // Closing must also release the queue's current place, not just take the dialog off
            // the screen.
            Assert.Null(DialogQueue.CurrentDialog);
        });

    [Fact]
    public void A_prompt_line_shows_its_models_text_on_a_plate_grown_to_it_and_hides_without_one() =>
        Journey.Play(player =>
        {
            new SceneObject("Managers").Tagged(Finder.TAG).With<EventDispatcher>().Spawn();
            var page = player.OpenGallery("Prompt line", () => Section("Told what to do", Ui.PromptLine(360f)));
            var prompt = page.GetComponentInChildren<SimplePrompt>()!;
            var (text, plate) = (prompt.promptLabel, prompt.background);
            // A moment for the prompt to settle before its first state is judged; no text has been
            // set, so both the label and the plate should be inactive.
            player.Wait(0.1f);
            Assert.False(text.SceneObject.ActiveInHierarchy);
            Assert.False(plate.SceneObject.ActiveInHierarchy);

            prompt.Model.SetText("Choose a Vexling on your bench to take the place of the one knocked out.");
            player.WaitUntilShown("Choose a Vexling on your bench to take the place of the one knocked out.");
            // The plate's vertical scale serves as its height. It is kept for comparison with the
            // shorter message that follows.
            var twoLines = plate.Transform.LocalScale.Y;
            // The plate should be the text's height with the padding added above and below, hence
            // twice the padding.
            Assert.Equal(text.Height + 2f * prompt.padding, twoLines, 0.01f);
            player.GalleryShot("prompt-line");

            prompt.Model.SetText("Draw a card.");
            player.WaitUntilShown("Draw a card.");
            // The plate must shrink again with a shorter text; one that could only grow would pass
            // the earlier check and fail here.
            Assert.True(plate.Transform.LocalScale.Y < twoLines);

            // NoPrompt is the value that stands for having nothing to say. Setting it must take
            // away the plate as well as the words.
            prompt.Model.SetText(SimplePrompt.NoPrompt);
            player.WaitUntilGone("Draw a card.");
            Assert.False(plate.SceneObject.ActiveInHierarchy);
        });

    [Fact]
    public void A_texture_control_shows_a_picture_from_the_bundles_and_one_from_an_address_and_an_image_control_one_of_the_games_tinted() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            GalleryPage.LeaveTheLandingPage();
            const float width = 320f;
            const float height = 180f;
            // The sprite is captured as it is built because FuiImage needs a reference to the
            // widget that it draws through.
            SceneObject Tinted()
            {
                var sprite = Ui.Sprite(Sprites.Solid, height, height).Named("Tinted").Get(out SpriteWidget face);
                return sprite.With(new FuiImage { Image = face });
            }
            SceneObject Frame(string name) =>
                Ui.Box(name, width, height, new SceneObject("Picture").Scaled(width, height).With<TextureWidget>().With<FuiTexture>());
            // "Bundled" comes before "Fetched" in the row, and the textures are later picked by
            // that order: index 0 is loaded from a bundle and index 1 from an address.
            var page = player.OpenGallery(
                "Pictures",
                () =>
                    Ui.Row(
                        Space.Large,
                        Section("From the bundles", Frame("Bundled")),
                        Section("From an address", Frame("Fetched")),
                        Section("Tinted", Tinted())
                    )
            );
            var image = page.GetComponentInChildren<FuiImage>()!;
            image.LoadTexture(ArtNames.Icon);
            image.Init(visible: true, Palette.Parchment);
            // The image shows the picture through its sprite's material, in the tint that it was given.
            Assert.Same(Resources.Load<Texture>(ArtNames.Icon), image.Image.Material!.MainTexture);
            Assert.Equal(Palette.Parchment, image.Image.Material.Color);
            var textures = page.GetComponentsInChildren<FuiTexture>();
            var (bundled, fetched) = (textures[0], textures[1]);
            var content = GlobalConfigModel.Current!.Get(ConfigKeys.ContentAddress);
            bundled.LoadTextureFromAssetBundle($"{BundleNames.Landing}/greencathedral", showIfInvalid: true);
            // The parts are joined with no slash after the content address, so the configured
            // address has to end in one.
            fetched.LoadFromURL($"{content}images/{BundleNames.Landing}/elderskies.jpg");

            // Both pictures arrive in their own time, so the wait ends when each control has a
            // texture and is enabled, whichever comes first.
            player.WaitUntil(() =>
                bundled.Texture is { Enabled: true, Texture: not null } && fetched.Texture is { Enabled: true, Texture: not null }
            );
            player.Wait(1.2f);
            // Two different sources must give two different textures; the same object in both
            // would mean that one load had landed in the wrong control.
            Assert.NotSame(bundled.Texture.Texture, fetched.Texture.Texture);
            player.GalleryShot("pictures");
        });

    [Fact]
    public void A_disabled_button_takes_no_click_and_says_why_under_the_pointer() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            GalleryPage.LeaveTheLandingPage();
            player.OpenGallery("Disabled button", () => Section("Trade", Ui.Box("Rack", 336, ControlSize.Height)));
            var rack = World.Find("Rack")!.Transform;
            FuiButton.Create(rack, new Vector3(-88f, 0f)).Init("Offer");
            var accept = DialogButtonFactory.CreateStandardButton(rack, new Vector3(88f, 0f)).Init("Accept");
            accept.Enabled.SetValue(false);
            accept.AddDisabledTooltip("Offer a card of your own first.");
            var accepted = false;
            accept.Clicked += (_, _) => accepted = true;

            // The player still presses the disabled button here; the flag shows that no Clicked
            // event came of it.
            player.Click("Accept");
            Assert.False(accepted);
            // The pointer goes to "Offer" first, so that coming back to "Accept" after the click
            // counts as entering it anew.
            player.Hover("Offer");
            player.Hover("Accept");
            // The pattern asks for the right words and a Current of 1 together, and it is simply
            // false while no tooltip exists, so it can be polled from the start.
            player.WaitUntil(() => World.FindComponent<FTPTooltip>() is { Current: 1f, Text.Text: "Offer a card of your own first." });
            player.GalleryShot("disabled-reason");
        });

    /// <summary>
    /// Tabs, badge, toggle and icon button are built without captions, since the journey gives the
    /// tabs, the badge and the toggle theirs through the bound components. The rack is left empty
    /// for the buttons that code creates. The two pages are stacked on the same spot, which is why
    /// one has to be hidden at a time.
    /// </summary>
    private static SceneObject Controls() =>
        Ui.Column(
            Space.Large,
            Section(
                "Driven by code",
                Ui.Spread(
                    436,
                    Ui.Tabs(Ui.Tab(null).AsFuiTab(), Ui.Tab(null).AsFuiTab()),
                    Ui.Badge(null).Get(out JuxFTPTextArea count).With(new SimpleBadgeIndicator { BadgeLabel = count })
                ),
                Ui.Stack(
                    Ui.Text("Three cards on offer", TextLook.Body, 436).Named("Mine page").With<FuiTabPanel>(),
                    Ui.Text("They ask for two of yours", TextLook.Body, 436).Named("Theirs page").With<FuiTabPanel>()
                ),
                Ui.Toggle(null).AsFuiCheckbox(),
                Ui.Spread(436, Ui.Box("Rack", 336, ControlSize.Height), Ui.IconButton(Icons.Trade).AsFuiIconButton())
            ),
            Ui.PrimaryButton("End turn", 220, height: 56).AsListenable().Styled(StockStyles.Lit),
            Ui.Toast()
        );

    /// <summary>
    /// Builds the dialog that is registered as a template. The buttons have no text of their own:
    /// each shows an entry of the dialog's model and closes with the matching result, which is what
    /// the veto inspects. The clock label is captured so that ClockTimer can write to it, with
    /// DialogTimer on the same object.
    /// </summary>
    private static SceneObject Hint()
    {
        var footer = Ui.Column(
            Space.Medium,
            Ui.Spread(
                400,
                Ui.Toggle("Never show again").With<NeverShowAgainRenderer>(),
                Ui.Body(null, 80, align: Pivot.Right)
                    .Get(out JuxFTPTextArea clock)
                    .With(new ClockTimer { TickerLabel = clock }, new DialogTimer())
            ),
            Ui.Row(
                Space.Medium,
                Ui.Button(null).Showing(DialogModelKey.Cancel).Closing(DialogResults.Cancel),
                Ui.PrimaryButton(null).Showing(DialogModelKey.Confirm).Closing(DialogResults.Confirm)
            )
        );
        return Ui.GrowingDialog("Hint", 480, footer).OnLayer(Ui.Layer);
    }
}
