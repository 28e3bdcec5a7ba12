namespace Quib.Journeys.Landing;

/// <summary>Going from screen to screen by the navigation bar, for journeys about something else.</summary>
public static class MenuSteps
{
    /// <summary>Opens a screen by its menu and entry in the navigation bar, and lets it settle.</summary>
    public static void OpenFromTheMenu(this Player player, string menu, string entry, float settling = 3f)
    {
        player.Click(Target.Inside("NavigationBar", menu));
        player.Click(Target.Inside("Menu", entry));
        player.Wait(settling);
    }

    /// <summary>
    /// Goes back to the landing page by the bar's Home, agreeing to leave where the screen asks first about unsaved changes.
    /// </summary>
    public static void GoHome(this Player player)
    {
        player.Wait(1f);
        // A question about unsaved changes that an earlier stroke left open covers the bar.
        player.AgreeToLoseUnsavedChanges();
        if (SceneLoader.ActiveScene != SceneNames.LandingPage && player.CanClick(Target.Inside("NavigationBar", "Home")))
        {
            player.Click(Target.Inside("NavigationBar", "Home"));
            player.Wait(1f);
            if (player.CanClick("Confirm"))
                player.Click("Confirm");
            player.AgreeToLoseUnsavedChanges();
        }
        // The pages stand still under a resting pointer, so it leaves them for the bar before the first page comes round again.
        if (!player.Sees(SignInSteps.LandingHeading) && player.CanClick("Tokens"))
            player.Hover("Tokens");
        player.WaitForTheLandingPage();
    }

    /// <summary>Answers Yes to the question whether to leave unsaved changes, where it stands.</summary>
    private static void AgreeToLoseUnsavedChanges(this Player player)
    {
        if (player.Sees(L.LT(CommonTexts.UnsavedChanges)!) && player.CanClick(L.LT(CommonTexts.Yes)!))
        {
            player.Click(L.LT(CommonTexts.Yes)!);
            player.Wait(1f);
        }
    }

    /// <summary>The token balance that the bar at the top shows.</summary>
    public static int TokensOnTheBar() =>
        int.Parse(
            World
                .FindComponents<GlobalNavCurrencyNotificationBehaviour>()
                .Single(display => display.Currency == GlobalNavCurrencyNotificationBehaviour.CurrencyType.Tokens)
                .CurrencyText.Text!,
            System.Globalization.NumberStyles.AllowThousands,
            System.Globalization.CultureInfo.InvariantCulture
        );

    /// <summary>Opens the options by Escape, takes their picture, and closes them by Escape again.</summary>
    public static void PhotographTheOptionsByEscape(this Player player, string picture)
    {
        player.Press(Key.Escape);
        player.WaitUntilShown("OptionsMenu");
        player.Wait(1f);
        player.Screenshot(picture);
        player.Press(Key.Escape);
        player.WaitUntilGone("OptionsMenu");
    }
}
