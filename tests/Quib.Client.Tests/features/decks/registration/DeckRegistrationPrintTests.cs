/*
 * Prints the registration sheet of real decks through `PrintDeckRegistrationController` and checks
 * both the sheet and the picture made from it. `initPrint` builds the sheet at once and returns a
 * running print, so a test takes the sheet's view first, reads its labels, rows and icons, and
 * then pumps until the print is done, after which the sheet is gone. The finished picture is found
 * through the launcher, which records what was opened. Further tests cover a deck that is refused,
 * a print that fails and a printing program in the data folder.
 */
using System.Globalization;
using Quib.Content;
using Quib.Content.Texts;
using Quib.LocalServer.Tests;
using SkiaSharp;

namespace Quib.Client.Tests.features.decks.registration;

/// <summary>Printing the sheet of a real deck: the picture that reaches the printer, and a print that fails.</summary>
public sealed class DeckRegistrationPrintTests : SignedInFixture
{
    /// <summary>
    /// The colour of the creatures' band; finding it first shows which way up the picture is.
    /// </summary>
    private static readonly SKColor blue = new(0x2F, 0x5F, 0xA8);

    public DeckRegistrationPrintTests()
    {
        AddTexts(ThemedFixture.EnglishTexts);
        Managers.AddComponent<AppStateManager>();
        Managers.AddComponent<PopupManagerBehaviour>();
        // No bundles: the key's set symbols stay blank.
        Managers.With(out DictionaryBackedAssetBundles bundles).With(new AssetManager { BundleManager = bundles });
        Step(2);
    }

    /// <summary>
    /// Makes the controller from its resource and gives it the deck; nothing is printed until the
    /// test calls `initPrint`.
    /// </summary>
    private PrintDeckRegistrationController controllerFor(DeckRecord deck)
    {
        var controller = SceneObjectUtil.InstantiateResourceAs<PrintDeckRegistrationController>(RegistrationTemplates.PrintController);
        controller.model = new SaveDeckModel(deck);
        return controller;
    }

    /// <summary>
    /// The section bands, top first: runs of dark pixels down the left margin, below the sheet's head, taller than a letter.
    /// </summary>
    private static List<SKColor> bands(SKBitmap picture)
    {
        // The first 170 rows and the last 60 are left out, and a dark run must be 15 rows tall to
        // count as a band.
        const int head = 170;
        const int foot = 60;
        const int bandHeight = 15;
        var found = new List<SKColor>();
        // Three pixels inside the left margin, where the bands run through.
        var x = (int)Space.Large + 3;
        var run = 0;
        for (var y = head; y < picture.Height - foot; y++)
        {
            var pixel = picture.GetPixel(x, y);
            // Red under 160 counts as dark, which the blue band is with its red of 0x2F, or 47. A
            // lighter pixel ends the run.
            run = pixel.Red < 160 ? run + 1 : 0;
            // Equality, not "at least", adds a band once: one 20 rows tall is added at its 15th
            // row and not again, and a letter 9 rows tall never gets there.
            if (run == bandHeight)
                found.Add(pixel);
        }
        return found;
    }

    [Fact]
    public void Print_hands_over_an_upright_sheet_with_three_sections_and_closes_it()
    {
        var controller = controllerFor(ThemeDeck);

        var print = controller.initPrint()!;
        // Taken while the print is still running, so that the test can check afterwards that this
        // very view was destroyed.
        var sheet = controller.registrationForm!.view!;
        PumpUntil(() => print.IsDone);

        var data = controller.regFormSnapshotData!;
        // Three bytes for each pixel, so the data holds colour without transparency.
        Assert.Equal(QuibDeckRegistrationFormView.Width * QuibDeckRegistrationFormView.Height * 3, data.Length);
        // The picture is the viewport's texture, one pixel for each unit of the sheet.
        Assert.Equal(
            ((int)QuibDeckRegistrationFormView.Width, (int)QuibDeckRegistrationFormView.Height),
            (controller.registrationViewport.Texture!.Width, controller.registrationViewport.Texture.Height)
        );
        // The launcher was given the picture as an address, which is turned back into a file path;
        // `Single` also checks that it was opened only once.
        var printed = new Uri(Assert.Single(Launcher.Opened)).LocalPath;
        // Keeps a copy to look at when a folder for artifacts is set; the checks do not depend on
        // it.
        if (Folders.Artifacts is { } artifacts)
            File.Copy(
                printed,
                Path.Combine(Directory.CreateDirectory(Path.Combine(artifacts, "screens", "decks")).FullName, "registration.png"),
                true
            );
        using var picture = SKBitmap.Decode(printed);
        var found = bands(picture);
        // Exactly three, so a band that is missing, doubled or broken in two fails here.
        Assert.Equal(3, found.Count);
        // The creatures' blue band stands first, so the picture is not upside down.
        Assert.Equal(blue, found[0]);
        Assert.NotEqual(blue, found[2]);
        Assert.False(sheet.Exists);
        Assert.False(controller.registrationForm!.open);
        assertStoppedDrawing(controller);
    }

    [Theory]
    [InlineData(true, QuibDeckRegistrationFormView.InvalidSprite)]
    [InlineData(false, QuibDeckRegistrationFormView.ValidSprite)]
    public void A_theme_deck_is_ticked_in_no_other_format_even_where_the_server_found_its_cards_legal(bool theme, string shown)
    {
        var deck = theme ? ThemeDeck : AddCustomDeck("Moss Wall", "Standard");
        Step();
        var validity = Validation.ModelOf(deck)!;
        // Marks the deck valid in three formats by hand and leaves Legacy alone. The plain deck
        // must then show three ticks and a cross at Legacy, the theme deck four crosses.
        validity.IsValidModifiedDeck = validity.IsValidExpandedDeck = validity.IsValidUnlimitedDeck = true;
        var controller = controllerFor(deck);

        var print = controller.initPrint()!;
        var sheet = controller.registrationForm!.view!;

        Assert.Equal(
            [shown, shown, QuibDeckRegistrationFormView.InvalidSprite, shown],
            new[]
            {
                sheet.ValidationIcon_Modified,
                sheet.ValidationIcon_Expanded,
                sheet.ValidationIcon_Legacy,
                sheet.ValidationIcon_Unlimited,
            }.Select(icon => icon!.SpriteName)
        );
        // The icons were read from the open sheet; the print is still run to its end so that it
        // does not go on after the test.
        PumpUntil(() => print.IsDone);
    }

    [Fact]
    public void Each_creatures_number_is_written_as_its_card_prints_it_in_the_older_sets_as_in_the_newer()
    {
        var controller = controllerFor(ThemeDeck);

        var print = controller.initPrint()!;
        var sheet = controller.registrationForm!.view!;
        Step();

        // Rows without a stack, such as headings, are passed over, and so are cards that are not
        // Vexlings.
        var creatures = sheet
            .deckContentsDataSource.Rows.Where(row => row.itemData is { Stack: { } stack } && stack.Archetype.IsVexling())
            .Select(row => (row.collectionNumberText.Text, Set: row.itemData!.Stack!.Archetype.TryGetOne<CardSetData>()!))
            .ToList();
        // "D3" fills up to three digits, so 7 is written "007" and 112 stays as it is.
        Assert.All(creatures, row => Assert.Equal(row.Set.CollectionNumber.ToString("D3", CultureInfo.InvariantCulture), row.Text));
        // Among them are cards of the older sets, whose numbers were once written unpadded.
        Assert.Contains(creatures, row => row.Set.SetNumber < 107);
        PumpUntil(() => print.IsDone);
    }

    [Theory]
    [MemberData(nameof(ThemedFixture.Locales), MemberType = typeof(ThemedFixture))]
    public void Every_label_of_the_sheet_is_printed_whole_in_every_language(string locale)
    {
        // Loads the texts of one language before the sheet is made, since its labels take their
        // words when it is built.
        AddTexts([.. TextLibrary.Load(Catalog.Load()).In(locale).Select(text => (text.Key, text.Value))]);
        var controller = controllerFor(ThemeDeck);

        var print = controller.initPrint()!;
        var view = controller.registrationForm!.view!;
        Step();

        JuxFTPTextArea?[] labels =
        [
            view.LabelDeckRegistration,
            view.LabelPlayerName,
            view.LabelDeckListGeneratedOn,
            view.LabelPlayerID,
            view.LabelDOB,
            view.LabelSeason,
            view.LabelAgeDivision,
            view.LabelCheckboxJuniorDivision,
            view.LabelCheckboxSeniorDivision,
            view.LabelCheckboxMasterDivision,
            view.LabelTotalCardsInDeck,
            view.LabelDisclaimer,
            view.LabelAdministrativeUse,
        ];
        // The labels are named one by one, so one that the template failed to connect is null and
        // fails here instead of being passed over.
        foreach (var label in labels)
        {
            Assert.NotNull(label);
            Assert.False(label.GetTextWillOverflow(label.Text), $"'{label.Text}' does not fit {label.MaxWidth} x {label.MaxHeight}");
        }
        PumpUntil(() => print.IsDone);
    }

    [Fact]
    public void A_second_print_by_the_same_controller_prints_the_sheet_made_for_the_first()
    {
        var controller = controllerFor(ThemeDeck);
        var first = controller.initPrint()!;
        PumpUntil(() => first.IsDone);
        var form = controller.registrationForm;
        var picture = controller.regFormSnapshotData!;
        // Another deck is given between the two prints, so an equal picture shows that the second
        // print used the first sheet and did not build one from the new model.
        controller.model = new SaveDeckModel(DeckModel.Decks.Last(deck => deck != ThemeDeck));

        var second = controller.initPrint()!;
        PumpUntil(() => second.IsDone);

        Assert.Same(form, controller.registrationForm);
        Assert.Equal(2, Launcher.Opened.Count);
        // Compares the bytes of both pictures, not just the references.
        Assert.Equal(picture, controller.regFormSnapshotData);
        assertStoppedDrawing(controller);
    }

    [Fact]
    public void The_sheet_names_each_cards_set_and_explains_the_abbreviations_in_its_key()
    {
        var controller = controllerFor(ThemeDeck);

        var print = controller.initPrint()!;
        var sheet = controller.registrationForm!.view!;
        Step();

        // The children of the legend in their order on the sheet, which is also the order expected
        // for the abbreviations below.
        var legend = sheet
            .legend.Transform.ToArray()
            .Select(row => row.SceneObject.RequireComponent<QuibDeckLegendItemRenderer>())
            .ToList();
        Assert.Equal(["FLN", "KIT", "TWC", "SGP", "PR"], legend.Select(row => row.abrvText!.Text));
        Assert.Equal("First Lantern", legend[0].nameText!.Text);
        // Each set has one symbol in the key, however many of its cards the deck holds.
        Assert.All(legend, row => Assert.Single(row.symbolList.Grid.Transform.ToArray()));
        // Each line of the model has a row, so none was lost when the sheet was laid out.
        Assert.Equal(sheet.Model!.Lines.Count, sheet.deckContentsDataSource.Rows.Count());
        var creatures = sheet
            .deckContentsDataSource.Rows.Where(row => row.itemData is { Stack: { } stack } && stack.Archetype.IsVexling())
            .ToList();
        Assert.NotEmpty(creatures);
        // Every abbreviation printed beside a creature has to be explained in the key.
        Assert.All(creatures, row => Assert.Contains(row.setText.Text, legend.Select(entry => entry.abrvText!.Text)));
        // Each creature's line draws its set's printed symbol; the other lines draw none.
        Assert.All(creatures, row => Assert.True(row.setIcon!.icon is { Enabled: true, Texture: not null }, row.setText.Text));
        // Rows that have an icon but no Vexling must keep it turned off; rows without an icon are
        // left out.
        Assert.All(
            sheet.deckContentsDataSource.Rows.Where(row => row.setIcon is not null && row.itemData?.Stack?.Archetype.IsVexling() != true),
            row => Assert.False(row.setIcon!.icon.Enabled)
        );
        Assert.All(
            new[] { sheet.LabelSeason, sheet.LabelDOB, sheet.LabelAgeDivision, sheet.LabelDisclaimer, sheet.LabelAdministrativeUse },
            label => Assert.False(string.IsNullOrEmpty(label!.Text))
        );
        Assert.Equal(
            ["Junior", "Senior", "Master"],
            new[] { sheet.LabelCheckboxJuniorDivision, sheet.LabelCheckboxSeniorDivision, sheet.LabelCheckboxMasterDivision }.Select(
                label => label!.Text
            )
        );
        PumpUntil(() => print.IsDone);
    }

    /// <summary>
    /// "QN1" has its own abbreviation and logs nothing. The promo set takes the mapped "PR" and
    /// logs one error. An unknown set finds neither, so it gives an empty text and logs two.
    /// </summary>
    [Theory]
    [InlineData("QN1", "FLN", 0)]
    [InlineData(SetCodes.PromoQN, "PR", 1)]
    [InlineData("Unknown1", "", 2)]
    public void A_set_without_an_abbreviation_of_its_own_takes_the_mapped_one_and_is_logged(string set, string shown, int errors)
    {
        Assert.Equal(shown, QuibDeckRegistrationItemRender.setAbbreviation(set));
        Assert.Equal(errors, TakeErrors().Count());
    }

    [Theory]
    [InlineData("QN1", true)]
    [InlineData("qn1", true)]
    [InlineData("Unknown1", false)]
    [InlineData("", false)]
    public void A_print_icon_shows_the_symbol_of_a_known_set_and_nothing_otherwise(string set, bool shown)
    {
        var icon = new SceneObject("Icon").Spawn().With(out TextureWidget picture).With(new PrintIconRenderer { icon = picture });
        var renderer = icon.RequireComponent<PrintIconRenderer>();

        // A known set is shown first, so the cases that expect nothing prove that the symbol is
        // taken away and not merely never shown.
        renderer.SetSet("QN1");
        renderer.Set = set;

        // The set is given back as it was written, even when it is unknown or in lower case; only
        // the picture depends on whether it was found.
        Assert.Equal(set, renderer.Set);
        Assert.Equal(shown, picture.Enabled);
    }

    [Fact]
    public void A_failed_print_still_closes_the_sheet_and_frees_its_picture()
    {
        // A folder where the picture should go makes writing it fail.
        Directory.CreateDirectory(Paths.AppDataPath("print.png"));
        var controller = controllerFor(ThemeDeck);

        var print = controller.initPrint()!;
        var sheet = controller.registrationForm!.view!;
        PumpUntil(() => print.IsDone);

        // The failure is logged once and names the file, and the print still counts as done, or
        // the wait above would not end.
        Assert.Contains("print.png", Assert.Single(TakeErrors()).ToString(), StringComparison.Ordinal);
        // Nothing may be opened, because no picture was written.
        Assert.Empty(Launcher.Opened);
        Assert.False(sheet.Exists);
        Assert.False(controller.registrationForm!.open);
        assertStoppedDrawing(controller);
    }

    /// <summary>Between prints the sheet's camera is off and has let go of the viewport's texture.</summary>
    private static void assertStoppedDrawing(PrintDeckRegistrationController controller)
    {
        // Checked after good and failed prints alike: the object is inactive, the target is
        // released and the camera itself is disabled.
        Assert.False(controller.registrationCamera.SceneObject.ActiveInHierarchy);
        Assert.Null(controller.registrationCamera.Camera.Target);
        Assert.False(controller.registrationCamera.Camera.Enabled);
    }

    [Fact]
    public void A_deck_of_thirty_six_different_cards_is_refused_and_the_controller_goes()
    {
        // One copy each of 36 different cards, so it is the number of different cards and not the
        // size of the deck that is too great.
        var cards = Archetypes.Find().All.Values.Where(card => card.IsCard()).Take(36).Select(card => (Guid)card.ArchetypeID);
        var deck = new DeckRecord(new DeckID(Guid.NewGuid()), "Wide", null, null, new() { [DeckWire.MainPile] = [.. cards] });
        var controller = controllerFor(deck);

        // A refused deck gives null at once, before any sheet is made, and a popup tells the
        // player why.
        Assert.Null(controller.initPrint());
        Step();

        Assert.Null(controller.registrationForm);
        Assert.Empty(Launcher.Opened);
        var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
        var dialog = popups.CurrentPopup!.View!.GetComponent<SubscriptionProvider>()!.Data!.TryGetOne<PopupDialogModel>()!;
        Assert.Equal(L.LT(RegistrationTexts.TooManyTitle), dialog.Title);
        // Answers the popup as the player would; the controller is destroyed only after that,
        // within the steps that follow.
        dialog.NotifyClose(StandardDialog.Confirmed, popups.CurrentPopup!.View!);
        Step(2);
        Assert.False(controller.Exists);
    }

    [UnixFact]
    public void The_printing_program_of_the_data_folder_gets_the_picture_as_one_base64_argument()
    {
        var heard = Paths.AppDataPath("printing/heard.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(DeckRegistrationPrinter.ProgramPath)!);
        // The program writes its first argument under another name and then moves it into place,
        // so the waiting test never reads a file that is only half written. `printf '%s'` adds no
        // line break and leaves the argument as it is.
        File.WriteAllText(
            DeckRegistrationPrinter.ProgramPath,
            $"#!/bin/sh\nprintf '%s' \"$1\" > '{heard}.part' && mv '{heard}.part' '{heard}'\n"
        );
        // A file just written cannot be run until its owner has the right to execute it.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(
                DeckRegistrationPrinter.ProgramPath,
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            );
        // Bytes whose Base64 holds '+' and '/', and a name with a space and a quote, must arrive as they stand.
        byte[] image = [0xFB, 0xFF, 0xBF, 0x00, 0x7F];

        foreach (
            var (send, expected) in new (Action Send, string Expected)[]
            {
                (() => DeckRegistrationPrinter.sendToPrinter(image), "+/+/AH8="),
                (() => DeckRegistrationPrinter.sendToPrinter("sheet 'one'.png"), "sheet 'one'.png"),
            }
        )
        {
            // Removes what the round before left, so that the wait below is for this round's
            // program.
            File.Delete(heard);
            send();
            // The program runs as a process of its own, so its file appears some time after the
            // call returns.
            Patience.Until(() => File.Exists(heard));
            Assert.Equal(expected, File.ReadAllText(heard));
        }
    }
}
