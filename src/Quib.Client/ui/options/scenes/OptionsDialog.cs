/*
 * Builds the options dialog, and the prompt that asks whether to keep a changed window size, out
 * of Ui calls. Build makes the OptionsMenuView first; the page builders then write the controls
 * they create into its fields through out arguments, so the view joins the dialog with its
 * references filled in. The contents of the pages are made and measured before the pages
 * themselves, because all pages share the height of the tallest. One builder serves both template
 * paths, with a flag for the tutorial. KeepPrompt stands apart: the view receives it as a
 * template, not as part of the dialog.
 */
using fhw.core.tips;

namespace jux.ui;

/// <summary>The options popup, and the prompt that puts a new window size on trial.</summary>
public static class OptionsDialog
{
    /// <summary>
    /// Serves both as the template's name and as the path that PathNow compares with; any other
    /// path passes through PathNow unchanged.
    /// </summary>
    public const string Path = "options/Options";

    /// <summary>The options in a match of the tutorial, whose game page also says why the energy order cannot be changed.</summary>
    public const string TutorialPath = "options/OptionsInTutorial";

    /// <summary>The options to open now in place of <paramref name="path"/>: in a match of the tutorial, the tutorial's.</summary>
    public static string PathNow(string path) => path == Path && OptionsMenuView.LocksEnergyOrder ? TutorialPath : path;

    /// <summary>
    /// Room is what Width leaves after a Huge margin on either side. The tabs, the well and the
    /// rows of buttons are laid out in it, while the plain numbers below do not follow a change of
    /// Width.
    /// </summary>
    private const float Width = 760f;
    private const float Room = Width - 2f * Space.Huge;

    /// <summary>
    /// Takes a further Large margin off either side of Room, for what stands inside the well.
    /// </summary>
    private const float PageRoom = Room - 2f * Space.Large;
    /// <summary>
    /// Two halves and the Huge gap between them fill PageRoom exactly: if PageRoom were 600 and the
    /// gap 40, each half would be 280.
    /// </summary>
    private const float HalfRoom = (PageRoom - Space.Huge) / 2f;
    /// <summary>
    /// A quarter of Room, because Build makes four tabs; another tab needs another divisor if the
    /// row is to keep its width.
    /// </summary>
    private const float TabWidth = Room / 4f;
    private const float ControlWidth = 320f;
    private const float PromptWidth = 480f;
    private const float DocumentButtonWidth = 176f;
    /// <summary>
    /// Used for the download's text and for the words of an Offer alike, so that both blocks of the
    /// cache page have the same left column.
    /// </summary>
    private const float OfferWidth = 420f;
    /// <summary>
    /// The box and both buttons in it take this width, so showing one button in place of the other
    /// moves nothing in the row.
    /// </summary>
    private const float WayOutWidth = 200f;

    /// <summary>Wider than the concede above it, short of the Cancel button beside it.</summary>
    private const float ConcedeLockedWidth = 320f;
    /// <summary>
    /// Comes off the progress bar together with a Small gap, so that bar and percentage are as wide
    /// as the text above them: 420 less 56 leaves 364, less the gap, for the bar.
    /// </summary>
    private const float PercentageWidth = 56f;
    /// <summary>
    /// Shared by the download and clear buttons, which stand one above the other at the right of
    /// the page.
    /// </summary>
    private const float CacheButtonWidth = 192f;

    /// <summary>
    /// The path that is loaded fixes the flag, so PathNow has to choose between the two templates
    /// before either is built.
    /// </summary>
    [Template(Path)]
    public static SceneObject Build() => Build(inTutorial: false);

    [Template(TutorialPath)]
    private static SceneObject BuildInTutorial() => Build(inTutorial: true);

    /// <summary>
    /// The pages are as tall as the tallest of them needs, the game's page with its choices and the documents, and in a match of the
    /// tutorial the words under the energy order, so that no other match leaves a band for them.
    /// </summary>
    private static SceneObject Build(bool inTutorial)
    {
        // The view must exist before the pages, whose builders fill its fields and hook buttons to
        // its methods.
        var view = new OptionsMenuView { ApplyVideoSettingsTemplate = Templates.Of<Transform>(KeepPrompt) };
        var concede = new QuitMatchButton();
        // Made ahead of the game page, because GamePlayLines adds a reset handler to it for each
        // share option; it takes its place in the bottom row later.
        var reset = Ui.Button("options.reset", 136f, Icons.Undo).Get(out view.ResetButtonDelegate).Get(out view.ResetDefaultButton);
        // The pages below take these by index, so the two lists have to keep the same order.
        SceneObject[] lines = [GamePlayLines(view, reset, inTutorial), VideoLines(view), AudioLines(view), CacheLines(view)];
        // Measures the contents before any page exists, then adds the margin above and below. With
        // contents 300, 180, 220 and 260 high and a margin of 20, every page is 340 high.
        var pageHeight = lines.Max(page => Ui.SizeOf(page).Y) + 2f * Space.Large;
        // The order must match the numeric values of OptionsTab, since Tab picks its page by that
        // number. The game page alone starts active, and the tabs show the others.
        SceneObject[] pages =
        [
            Page("GamePlay", pageHeight, lines[0]),
            Page("Video", pageHeight, lines[1]).Inactive(),
            Page("Audio", pageHeight, lines[2]).Inactive(),
            Page("CardCache", pageHeight, lines[3]).Inactive(),
        ];
        // The text key comes from the enum member's name in lower case, so OptionsTab.GamePlay
        // gives options.tab.gameplay; renaming a member changes the key that is looked up.
        SceneObject Tab(OptionsTab tab) =>
            Ui.Tab($"options.tab.{tab.ToString().ToLowerInvariant()}", pages[(int)tab], TabWidth).With(new OptionsMenuTab { Tab = tab });

        // The view also keeps the video tab, the cache tab and the grid. The grid's cells are as
        // wide as the tabs, so both have to change together.
        var tabs = Ui.Tabs(
                Tab(OptionsTab.GamePlay),
                Tab(OptionsTab.Video).Get(out view.VideoTab),
                Tab(OptionsTab.Audio),
                Tab(OptionsTab.CardCache).As(out view.CardCacheTab)
            )
            .With(out view.TabGrid, new JustifiedGrid { CellSize = new(TabWidth, ControlSize.Height) });
        // The tree is an argument of Ui.Dialog and is therefore built before the With call below
        // it runs. By then exit, concedeButton and concedeLocked are assigned and can be handed to
        // the exit controller.
        return Ui.Dialog(
                "OptionsMenu",
                Width,
                Ui.Column(
                    Space.Medium,
                    Ui.Spread(
                        Room,
                        Ui.Title(OptionsMenuView.TitleKey, 400f, Pivot.Left),
                        Ui.CloseButton().Get(out view.CloseButtonDelegate)
                    ),
                    Ui.Column(Space.Small, tabs, Ui.Surface(Sprites.Well, Room, pageHeight, pages)),
                    Ui.Spread(
                        Room,
                        Ui.Row(
                            Space.Small,
                            reset,
                            // Leaving and conceding share one place: only one of them is ever shown.
                            Ui.Box(
                                "WayOut",
                                WayOutWidth,
                                ControlSize.Height,
                                Ui.QuietButton("options.exit", WayOutWidth, Icons.Exit).With<QuitClientButton>().As(out var exit),
                                Ui.QuietButton("options.concede", WayOutWidth, Icons.Flag)
                                    .Named("ConcedeMatch")
                                    .With(concede)
                                    .As(out var concedeButton),
                                ConcedeLocked().As(out var concedeLocked)
                            )
                        ),
                        Ui.Row(
                            Space.Small,
                            Ui.Button(CommonTexts.Cancel, 136f).Get(out view.CancelButtonDelegate),
                            Ui.PrimaryButton("options.apply", 136f).Get(out view.ApplyButtonDelegate).Get(out view.ApplyDefaultButton)
                        )
                    )
                )
            )
            .With(
                new SubscriptionProvider(),
                new VolumeControl(),
                view,
                new OptionsExitButtonController
                {
                    ExitButton = exit,
                    ConcedeButton = concedeButton,
                    ConcedeLocked = concedeLocked,
                }
            )
            .OnLayer(Ui.Layer);
    }

    /// <summary>
    /// The texts are null here because Showing binds them to the dialog model by key. Escape
    /// answers with Cancel, and no key is bound to Confirm, so a player who cannot see the button
    /// does not keep the size by that key. The countdown label is caught while the tree is built
    /// and then given to the timer, which the prompt carries itself.
    /// </summary>
    [Template("options/KeepScreen")]
    public static SceneObject KeepPrompt() =>
        Ui.Dialog(
                "KeepScreen",
                PromptWidth,
                Ui.Column(
                    Space.Medium,
                    Ui.Heading(null, PromptWidth - 2f * Space.Huge).Showing(DialogModelKey.Title),
                    Ui.Body(null, PromptWidth - 2f * Space.Huge).Showing(DialogModelKey.Message),
                    Ui.Box("Countdown", 300f, Space.Large, Ui.PlainLabel(null, TextLook.Muted, 300f).Get(out Label countdown)),
                    Ui.Row(
                        Space.Medium,
                        Ui.Button(null).Showing(DialogModelKey.Cancel).Closing(DialogResults.Cancel).OnKey(Key.Escape),
                        Ui.PrimaryButton(null).Showing(DialogModelKey.Confirm).Closing(DialogResults.Confirm)
                    )
                )
            )
            .With(new SubscriptionProvider(), new ApplyVideoOptionsTimer { CountdownLabel = countdown })
            .OnLayer(Ui.Layer);

    /// <summary>
    /// Lays out the game page and leaves the sorting, energy and comfort controls in the view's
    /// fields. The reset button comes in as an argument because the share options act on it
    /// directly.
    /// </summary>
    private static SceneObject GamePlayLines(OptionsMenuView view, SceneObject reset, bool inTutorial)
    {
        // Makes one radio button for a share mode, with its key taken from the mode's name:
        // Everybody gives options.share.everybody. A new member of DeckShareMode gets a button by
        // itself, but needs a text under its key.
        SceneObject Sharing(DeckShareMode mode)
        {
            var option = new DeckShareRadialOption
            {
                OptionsView = view,
                ShareMode = mode,
                IsDefaultOption = mode == DeckShareMode.Everybody,
            };
            // Every option hooks its own handler to the one reset button, so a press reaches all
            // of them; IsDefaultOption marks Everybody as the default.
            reset.OnClick(option.ResetSelected);
            return Ui.Radio($"options.share.{mode.ToString().ToLowerInvariant()}", HalfRoom).With(option);
        }

        // The first two rows pair groups of HalfRoom with a Huge gap, aligned at the top because
        // the groups may differ in height.
        return Lines(
            Ui.Row(
                Space.Huge,
                Pivot.Top,
                Group(
                    "options.sort",
                    Radios("options.sort.type", "options.sort.stage", "options.sort.family").With(out view.SortVexlingElement)
                ),
                Group("options.share", Ui.Column(Space.None, [.. Enum.GetValues<DeckShareMode>().Select(Sharing)]).Exclusive())
            ),
            Ui.Row(
                Space.Huge,
                Pivot.Top,
                Group("options.energy", EnergyOrder(view, inTutorial)),
                Group(
                    "options.comfort",
                    Ui.Column(
                        Space.None,
                        Ui.Toggle("options.tooltips", HalfRoom).With(out view.TooltipHintsElement),
                        Ui.Toggle("options.effects", HalfRoom).With(out view.UseFallbackEffects).With<DisableCheckBoxOnLowMemoryDevice>()
                    )
                )
            ),
            Ui.Row(
                Space.Small,
                Document(AgreementTexts.HouseRules, WebWire.AgreementFile).Named("HouseRules"),
                Document(AgreementTexts.Privacy, WebWire.PrivacyFile).Named("Privacy"),
                ClearTips()
            )
        );
    }

    /// <summary>
    /// The words under the greyed concede in a match of the tutorial, which say why it cannot be pressed; they stand in the dialog's
    /// margin below the row of buttons, so that the dialog keeps its size in every other match.
    /// </summary>
    private static SceneObject ConcedeLocked() =>
        Ui.Text("options.concede.locked", TextLook.Caption, ConcedeLockedWidth)
            .Named("ConcedeLocked")
            .At(0f, -(ControlSize.Height + TypeSize.Caption) / 2f - Space.Tiny)
            .Inactive();

    /// <summary>
    /// Where energy cards are kept in the hand, in a match of the tutorial with the words that say why the choice is greyed.
    /// </summary>
    private static SceneObject EnergyOrder(OptionsMenuView view, bool inTutorial)
    {
        // The enabler is added to the radio column first and the element after it, both on the
        // same object, so the view can grey the choice and read it separately.
        var order = EnabledTogether(Radios("options.energy.back", "options.energy.front"), out view.ArrangeEnergyEnabler)
            .With(out view.ArrangeEnergyElement);
        // Outside the tutorial the method ends here and does not assign ArrangeEnergyLocked, so
        // the view has those words only in a match of the tutorial.
        if (!inTutorial)
            return order;
        // Starts inactive; the view gets the reference and decides when the words show.
        var locked = Ui.Text("options.energy.locked", TextLook.Caption, HalfRoom, align: Pivot.Left).Named("EnergyLocked").Inactive();
        view.ArrangeEnergyLocked = locked;
        return Ui.Column(Space.Small, Pivot.Left, order, locked);
    }

    /// <summary>
    /// Lets every help tip show again, those put away for good among them. The button is as wide as the longer of its two sayings, before
    /// and after the press, in the language shown, so that neither shrinks; each starts beside the lantern, as the documents' names
    /// start beside their books.
    /// </summary>
    private static SceneObject ClearTips()
    {
        // The same look measures and draws the words; with two different looks the measured width
        // would not fit.
        var look = TextLook.Strong with { Color = Palette.Brass };
        // Measures both sayings and takes the wider, with a Tiny allowance: widths of 90 and 130
        // give 130 and the allowance.
        var words = new[] { ClearTipsButton.OfferKey, ClearTipsButton.ClearedKey }.Max(key => Ui.SizeOf(Ui.Text(key, look)).X) + Space.Tiny;
        // The text is null because ClearTipsButton holds the caption and both keys; the width is
        // fixed here so that the button does not change size with the words.
        var content = Ui.Row(
            Space.Small,
            Ui.Icon(Icons.Lantern, ControlSize.SmallIcon, Palette.Brass),
            Ui.Text(null, look, words, align: Pivot.Left)
        );
        // The width follows from the measured content with a Small margin on either side, so it
        // adapts to the language at the time of building.
        var button = Ui.Pressable(
                "ShowTipsAgain",
                Sprites.QuietButton,
                Ui.SizeOf(content).X + 2f * Space.Small,
                ControlSize.Smallest,
                content
            )
            .Get(out ButtonBase pressed)
            .Get(out JuxFTPTextArea caption);
        // With assigns clear before the argument of OnClick is evaluated, so the handler belongs
        // to the component just added.
        return button.With(out ClearTipsButton clear, new() { Button = pressed, Caption = caption }).OnClick(clear.Click);
    }

    /// <summary>Opens one of the long documents that the player agreed to.</summary>
    private static SceneObject Document(string key, string file)
    {
        // One component is both attached to the button and used as its click handler, so each
        // button opens the file it was made with.
        var display = new DisplayBigTextDocumentOnSelect
        {
            HeaderLocKey = key,
            FileName = file,
            FolderName = WebWire.LegalFolder,
            TemplateFlavorsToDisplay = [DocumentTemplates.Flavor],
        };
        return Ui.QuietButton(key, DocumentButtonWidth, Icons.Collection, ControlSize.Smallest)
            .With(display)
            .OnClick(display.Event_ShowDialog);
    }

    /// <summary>
    /// Each control is created with the video tab as its ParentTab and left in a field of the view.
    /// A further video setting needs the same two steps.
    /// </summary>
    private static SceneObject VideoLines(OptionsMenuView view) =>
        Lines(
            Line(
                "options.resolution",
                Icons.Display,
                Ui.PopupList("ResolutionList", ControlWidth).With(out view.ResolutionElement, new() { ParentTab = OptionsTab.Video })
            ),
            Line(
                "options.quality",
                Icons.Sparkle,
                Ui.PopupList("QualityList", ControlWidth).With(out view.QualityElement, new() { ParentTab = OptionsTab.Video })
            ),
            Line(
                "options.window",
                Icons.Grid,
                Ui.Toggle("options.windowed", ControlWidth).With(out view.WindowedElement, new() { ParentTab = OptionsTab.Video })
            )
        );

    /// <summary>
    /// The mute box is caught by Get first, because its view needs the check box itself; the volume
    /// lines do the same with their sliders inside Volume.
    /// </summary>
    private static SceneObject AudioLines(OptionsMenuView view) =>
        Lines(
            Line("options.volume.master", Icons.Sound, Volume("MasterVolume", out view.MasterVolumeView)),
            Line("options.volume.music", Icons.Music, Volume("MusicVolume", out view.MusicVolumeView)),
            Line("options.volume.effects", Icons.Bell, Volume("EffectsVolume", out view.SfxVolumeView)),
            Line(
                "options.silence",
                Icons.Mute,
                Ui.Toggle("options.mute", ControlWidth).Get(out CheckBox mute).With(out view.MuteAllView, new() { MuteCheckbox = mute })
            )
        );

    /// <summary>
    /// The view supplies the click handlers for downloading and clearing, while the progress
    /// component receives the controls it has to update.
    /// </summary>
    private static SceneObject CacheLines(OptionsMenuView view)
    {
        // The download's texts depend on whether everything is already here, so the panel fills them in.
        var progress = new ShowDownloadAllProgress();
        // Each Get below writes a control into progress, which is attached last, once its fields
        // are filled.
        return Lines(
                Ui.Spread(
                    PageRoom,
                    Ui.Column(
                        Space.Small,
                        Pivot.Left,
                        Ui.Body(null, OfferWidth, lines: 3, Pivot.Left).Get(out progress.DownloadAllBody),
                        Ui.Row(
                            Space.Small,
                            Ui.ProgressBar(OfferWidth - PercentageWidth - Space.Small).Get(out progress.Slider),
                            Ui.Caption(null, PercentageWidth, align: Pivot.Right).Get(out progress.PercentageLabel)
                        )
                    ),
                    Ui.Button(null, CacheButtonWidth)
                        .Named("DownloadAll")
                        .OnClick(view.DownloadAll)
                        .Get(out progress.DownloadAllButton)
                        .Get(out progress.DownloadAllButtonLabel)
                ),
                Ui.Divider(PageRoom),
                Offer(
                    "options.cache.clear.about",
                    Ui.DangerButton("options.cache.clear", CacheButtonWidth).OnClick(view.ClearAll).Get(out progress.ClearAllButton)
                ),
                Ui.Divider(PageRoom),
                Ui.Column(Space.Tiny, Pivot.Left, VersionCaption(VersionLabel.Type.Client), VersionCaption(VersionLabel.Type.Server))
            )
            .With(progress);
    }

    /// <summary>
    /// The object is named after the kind, such as ClientVersion, and the caption is left empty for
    /// VersionLabel, which gets both the label and the kind to show.
    /// </summary>
    private static SceneObject VersionCaption(VersionLabel.Type kind) =>
        Ui.Caption(null, PageRoom, align: Pivot.Left)
            .Named($"{kind}Version")
            .Get(out JuxFTPTextArea label)
            .With(new VersionLabel { Kind = kind, Label = label });

    /// <summary>
    /// The Large margin at the top is half of what Build adds to the page height, so the tallest
    /// contents fit with the same margin below.
    /// </summary>
    private static SceneObject Page(string name, float height, SceneObject lines) =>
        Ui.Box(name, Room, height).Placing(Pivot.Top, lines, marginY: Space.Large);

    private static SceneObject Lines(params SceneObject[] lines) => Ui.Column(Space.Large, lines);

    /// <summary>
    /// The heading is as wide as the choices under it, so groups set side by side line up in two
    /// columns.
    /// </summary>
    private static SceneObject Group(string key, SceneObject choices) =>
        Ui.Column(Space.Small, Ui.Text(key, TextLook.Strong with { Color = Palette.Brass }, HalfRoom, align: Pivot.Left), choices);

    /// <summary>
    /// Exclusive is set on the column, so the radio buttons of one call exclude each other and not
    /// those of another group.
    /// </summary>
    private static SceneObject Radios(params string[] keys) =>
        Ui.Column(Space.None, [.. keys.Select(key => Ui.Radio(key, HalfRoom))]).Exclusive();

    /// <summary>Lets the choices of a group be greyed out and made deaf together.</summary>
    private static SceneObject EnabledTogether(SceneObject group, out UIWidgetsEnabler enabler)
    {
        // Made into an array at once, since a lazy query would create new enablers on each pass,
        // and those on the choices would not be the ones the group controls.
        UIWidgetEnabler[] each = [.. group.Children.Select(choice => new UIWidgetEnabler())];
        // Pairs by position: the first choice gets the first enabler, and so on through the group.
        foreach (var (choice, widget) in group.Children.Zip(each))
            choice.With(widget);
        return group.With(out enabler, new UIWidgetsEnabler { widgets = each });
    }

    /// <summary>
    /// The label is fixed at 240 and Spread sets the control against the far edge, so the controls
    /// of all lines end at the same place.
    /// </summary>
    private static SceneObject Line(string key, string icon, SceneObject control) =>
        Ui.Spread(
            PageRoom,
            Ui.Row(Space.Medium, Ui.Icon(icon, color: Palette.Brass), Ui.Text(key, TextLook.Strong, 240f, align: Pivot.Left)),
            control
        );

    /// <summary>
    /// Counterpart of Line for a sentence with a button; the words may run to three lines within
    /// OfferWidth.
    /// </summary>
    private static SceneObject Offer(string key, SceneObject button) =>
        Ui.Spread(PageRoom, Ui.Body(key, OfferWidth, lines: 3, Pivot.Left), button);

    /// <summary>
    /// Get yields the slider before With runs, so the volume view is created with its slider
    /// already set.
    /// </summary>
    private static SceneObject Volume(string name, out JuxAudioCategoryVolumeView view) =>
        Ui.Slider(name, ControlWidth).Get(out WidgetSlider slider).With(out view, new() { VolumeSlider = slider });
}
