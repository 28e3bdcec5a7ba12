using fhw.core.tips;

namespace Quib.Journeys.SigningIn;

/// <summary>Steps that read their texts in the language that the game speaks now.</summary>
internal static class LanguageSteps
{
    /// <param name="guest">The guest's button in that language, which shows once the language has come.</param>
    public static void ChooseLanguage(this Player player, string language, string guest)
    {
        player.Click("Language");
        player.Click(language);
        player.WaitUntil(() => player.CanClick(guest));
        player.Wait(1f);
    }

    public static void SignInInTheLanguageShown(this Player player, string name)
    {
        // After a sign-out the form is open already.
        if (player.Sees(L.LT("login.welcome.named")!))
            player.Click(L.LT("login.welcome.named")!);
        player.SubmitTheForm(name, SignInSteps.Password, L.LT("login.submit")!);
        player.PassAgreement();
        player.WaitUntil(() => player.CanClick(Target.Inside("NavigationBar", L.LT("nav.play")!)), seconds: 60f);
        player.Wait(1f);
    }

    /// <summary>The landing page, the play menu and the options, photographed under names that end in <paramref name="suffix"/>.</summary>
    public static void LookRound(this Player player, string suffix)
    {
        player.Screenshot($"landing-{suffix}");
        player.Click(Target.Inside("NavigationBar", L.LT("nav.play")!));
        player.Wait(1f);
        player.Screenshot($"play-menu-{suffix}");
        player.Click(Target.Inside("NavigationBar", L.LT("nav.play")!));
        player.Wait(1f);
        player.Click(Target.Inside("NavigationBar", "Options"));
        player.Wait(2f);
        player.Screenshot($"options-{suffix}");
        TheSnugCaptionsFit(World.Find("OptionsMenu")!);
        player.Press(Key.Escape);
        player.Wait(1f);
    }

    /// <summary>
    /// The captions that take their button's width from their own words, as the options' Reset and Privacy do, have the room for
    /// them at their full size in the language shown: none keeps the width of its words in another.
    /// </summary>
    public static void TheSnugCaptionsFit(SceneObject root)
    {
        var keys = new[] { "options.reset", "privacy.title" };
        var captions = root.GetComponentsInChildren<JuxFTPTextArea>().Where(area => keys.Any(key => area.Text == L.LT(key))).ToList();
        Assert.Equal(keys.Length, captions.Count);
        Assert.All(captions, caption => Assert.False(caption.GetTextWillOverflow(caption.Text), $"{caption.Text} in {caption.MaxWidth}"));
        // The help tips' button has the room for what it says before the press and after it.
        var tips = root.GetComponentsInChildren<ClearTipsButton>().Single().Caption!;
        Assert.All(
            new[] { ClearTipsButton.OfferKey, ClearTipsButton.ClearedKey }.Select(key => L.LT(key)!),
            text => Assert.False(tips.GetTextWillOverflow(text), $"{text} in {tips.MaxWidth}")
        );
    }

    public static void SignOutFromTheLanding(this Player player)
    {
        player.Click("Leave");
        player.Click(L.LT("quit.logout")!);
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login);
        player.Wait(1f);
    }
}
