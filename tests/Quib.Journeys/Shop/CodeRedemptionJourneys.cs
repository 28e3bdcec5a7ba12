using Quib.LocalServer.Notices;
using static Quib.Journeys.Shop.CodeRedemptionSteps;
using static Quib.Journeys.Shop.ShopSteps;

namespace Quib.Journeys.Shop;

/// <summary>
/// Redeeming codes typed in: checked as they come, refused ones saying why, claimed together, and the screen closed when the server
/// closes codes. A code shown to the camera is in <see cref="QrCodeReaderJourneys"/>, boosters to fill in
/// <see cref="BoosterChoiceJourneys"/>.
/// </summary>
public sealed class CodeRedemptionJourneys
{
    /// <summary>Clicks the code field and enters the code by Return, after which the field keeps the keyboard for the next one.</summary>
    private static void enterTheFirst(Player player, string code)
    {
        player.Click("CodeField");
        player.Type(code);
        player.Press(Key.Return);
    }

    [Fact]
    public void Codes_are_checked_as_they_are_typed_refused_ones_say_why_and_a_claim_delivers_the_rest() =>
        Journey.Play(
            player =>
            {
                SignInAtTheCodes(player);
                Assert.True(player.Sees("The codes that you enter appear here, with what each one gives."));
                Assert.False(player.CanClick("Claim"));

                Enter(player, "fern-lant-ern1");
                WaitFor(player, "FERN-LANT-ERN1", RedemptionCode.Status.Valid);
                var booster = ProductName(Entered("FERN-LANT-ERN1")!);
                player.WaitUntilShown(booster);
                player.WaitUntilShown("FERN-LANT-ERN1");

                // One account may claim two codes of the spring offer: the third is refused before anything is sent.
                Enter(player, "SPRGSEED0001");
                Enter(player, "SPRG-SEED-0002");
                Enter(player, "sprg-seed-0003");
                WaitFor(player, "SPRG-SEED-0003", RedemptionCode.Status.Invalid);
                WaitFor(player, "SPRG-SEED-0002", RedemptionCode.Status.Valid);
                Assert.Equal(L.LT(CodeRedemptionListDataSource.LIMITREACHEDERROR), Entered("SPRG-SEED-0003")!.FailStatusReason);

                Enter(player, "MOSS-GROV-DECK");
                WaitFor(player, "MOSS-GROV-DECK", RedemptionCode.Status.Valid);
                Enter(player, "OLDL-EAFS-2024");
                Enter(player, "ABCD-EFGH-JKLM");
                WaitFor(player, "OLDL-EAFS-2024", RedemptionCode.Status.Invalid);
                WaitFor(player, "ABCD-EFGH-JKLM", RedemptionCode.Status.Invalid);
                player.WaitUntilShown("This code has expired.");
                player.WaitUntilShown("There is no such code. Check the letters and try again.");

                // The same code in other letters and without its dashes is the same code.
                Enter(player, "FERNLANTERN1");
                player.WaitUntilShown("You have entered this code already.");
                player.Click("OK");
                player.WaitUntilGone("You have entered this code already.");
                Assert.Equal(7, Codes().Codes.Count);
                player.Wait(0.5f);
                player.Screenshot("code");
                AssertInLine("HowTo", "ScanCode");
                // A refusal's reason is a sentence, and it is read at its own size.
                player.Stage.CheckTextSizes();

                // Leaving with codes that are ready asks first; staying keeps them.
                player.Click(Target.Inside("NavigationBar", "Shop"));
                player.Click(Target.Inside("Menu", "Shop"));
                player.WaitUntilShown("Some of your codes are ready but not claimed yet. Leave them behind?");
                player.Click("Cancel");
                player.WaitUntilGone("Some of your codes are ready but not claimed yet. Leave them behind?");
                Assert.Equal(SceneNames.ShopCodeRedemption, SceneLoader.ActiveScene);
                // The menu made way for the question.
                player.WaitUntilGone("MenuShield");

                player.Click("Claim");
                player.WaitUntilShown("ReceivedItems");
                var received = World.FindComponent<ProductsReceivedDataSource>()!;
                // Three boosters share a tile; the theme deck has its own.
                player.WaitUntil(() => received.ReceivedItems.Select(item => item.receivedCount).Order().SequenceEqual([1, 3]));
                player.WaitForThePictures();
                Assert.Empty(Codes().Codes);
                Assert.False(World.FindComponent<CodeRedemptionListDataSource>()!.changeAllCheck.IsChecked);
                player.Wait(0.5f);
                player.Screenshot("code-claimed");
                player.Click("Confirm");
                player.WaitUntilGone("ReceivedItems");
                // The theme deck is the account's first: the guide announces it, and closing that keeps the player here.
                player.WaitUntilShown(L.LT("tutorial.nux.firstdeck.title")!);
                player.WaitForThePictures();
                player.Screenshot("first-deck");
                player.Stage.CheckTextSizes();
                player.Click("CloseTutorial");
                player.WaitUntilGone("TutorialDialog");

                // A claimed code cannot be claimed again.
                Enter(player, "FERN-LANT-ERN1");
                WaitFor(player, "FERN-LANT-ERN1", RedemptionCode.Status.Invalid);
                player.WaitUntilShown("You have already redeemed this code.");

                // With nothing ready the player leaves without a question: Escape goes home at once, also while the code field has
                // the keyboard.
                player.Click("CodeField");
                Assert.True(player.IsTypingIn("CodeField"));
                player.Press(Key.Escape);
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage, seconds: 20f);
            },
            ShopScreens
        );

    [Fact]
    public void Codes_typed_one_after_another_each_ended_by_Return_are_all_entered() =>
        Journey.Play(
            player =>
            {
                SignInAtTheCodes(player);

                // The field is clicked once; after each Return it is empty and still has the keyboard, even while the code before
                // is still being checked.
                enterTheFirst(player, "FERN-LANT-ERN1");
                Assert.True(player.IsTypingIn("CodeField"));
                // Spaces between the groups, as a letter prints them, are no part of the code; a blank entry is no code.
                player.Type("moss grov deck ");
                player.Press(Key.Return);
                player.Type("   ");
                player.Press(Key.Return);
                player.Type("OLDLEAFS2024");
                player.Press(Key.Return);
                // A code of sixteen characters pasted with the space that came before it in a letter keeps all sixteen.
                Clipboard.SetText(" OWL-NEST-BOX-777 \n");
                player.Press(Key.LeftControl, Key.V);
                player.Press(Key.Return);

                WaitFor(player, "FERN-LANT-ERN1", RedemptionCode.Status.Valid);
                WaitFor(player, "MOSS-GROV-DECK", RedemptionCode.Status.Valid);
                WaitFor(player, "OLDL-EAFS-2024", RedemptionCode.Status.Invalid);
                WaitFor(player, "OWL-NEST-BOX-777", RedemptionCode.Status.Valid);
                Assert.Equal(4, Codes().Codes.Count);
                Assert.True(player.IsTypingIn("CodeField"));
                Assert.Equal("", World.FindComponent<CodeRedemptionListDataSource>()!.manualCodeInput.Text);
                player.WaitUntilShown("This code has expired.");
                player.Wait(0.5f);
                player.Screenshot("codes-in-a-row");
                AssertInLine("HowTo", "ScanCode");
            },
            ShopScreens.Sized(1024, 768)
        );

    [Fact]
    public void Return_closes_the_word_that_a_code_is_entered_already_and_the_field_then_takes_the_next_code() =>
        Journey.Play(
            player =>
            {
                SignInAtTheCodes(player);

                enterTheFirst(player, "FERN-LANT-ERN1");
                player.Type("fernlantern1");
                player.Press(Key.Return);
                player.WaitUntilShown("You have entered this code already.");
                // Read and answered by Return: the field beneath the word keeps no keyboard that would swallow it.
                player.Wait(0.5f);
                player.Press(Key.Return);
                player.WaitUntilGone("You have entered this code already.");
                player.WaitUntil(() => player.IsTypingIn("CodeField"), what: "the code field has the keyboard again");
                player.Type("MOSS-GROV-DECK");
                player.Press(Key.Return);
                WaitFor(player, "MOSS-GROV-DECK", RedemptionCode.Status.Valid);
                Assert.Equal(2, Codes().Codes.Count);
            },
            ShopScreens
        );

    [Fact]
    public void When_the_server_closes_codes_the_screen_says_so_and_leads_home_and_its_entry_can_no_longer_be_pressed() =>
        Journey.Play(
            player =>
            {
                SignInAtTheCodes(player);
                var server = player.Stage.Server;

                server.Change(() => server.Service<FeatureSwitches>().Set(FeatureWire.CodeRedemption, open: false));
                player.WaitUntilShown("Codes unavailable");
                player.WaitUntilShown("This part of the game is closed for now. Please come back later.");
                player.Click("OK");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage, seconds: 20f);

                player.Click(Target.Inside("NavigationBar", "Shop"));
                player.WaitUntilShown("Redeem codes");
                Assert.False(player.CanClick(Target.Inside("Menu", "Redeem codes")));
                player.Wait(0.6f);
                player.Screenshot("codes-closed");
            },
            ShopScreens
        );

    /// <summary>
    /// A deck claimed with a chest and two boosters comes in one delivery, whose words speak of everything that it brought as well as
    /// of where the deck is opened, in either language at the smallest window.
    /// </summary>
    [Theory]
    [InlineData("en_US", "A delivery with a deck", "Everything it brought is in your collection now.")]
    [InlineData("ru_RU", "Вам доставка с колодой", "Всё полученное уже в вашей коллекции.")]
    public void A_deck_claimed_with_other_codes_comes_under_words_for_everything_that_came(string locale, string title, string opening) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren", inRussian: locale == "ru_RU");
                player.Click(Target.Inside("NavigationBar", L.LT("nav.store")!));
                player.Click(Target.Inside("Menu", L.LT("nav.codes")!));
                player.WaitUntil(() =>
                    SceneLoader.ActiveScene == SceneNames.ShopCodeRedemption
                    && World.FindComponent<CodeRedemptionListDataSource>() is not null
                );
                string[] codes = ["MOSS-GROV-DECK", "OWL-NEST-BOX-777", "SPRG-SEED-0001", "SPRG-SEED-0002"];
                foreach (var code in codes)
                    Enter(player, code);
                foreach (var code in codes)
                    WaitFor(player, code, RedemptionCode.Status.Valid);
                player.Click("Claim");

                player.WaitUntilShown(title, seconds: 20f);
                var text = L.LT("shop.received.deck.text")!;
                Assert.StartsWith(opening, text, StringComparison.Ordinal);
                player.WaitUntilShown(text);
                var delivered = World.FindComponent<ProductsReceivedDataSource>()!;
                // The deck and the chest have a tile each, and the two boosters share one.
                player.WaitUntil(() => delivered.ReceivedItems.Select(item => item.receivedCount).Order().SequenceEqual([1, 1, 2]));
                player.WaitForThePictures();
                player.Screenshot($"deck-with-others-{locale}-1024x768");
            },
            (ShopScreens with { TextsAtTheirOwnSize = true }).Sized(1024, 768)
        );
}
