namespace Quib.Journeys.SigningIn;

/// <summary>
/// A player who changes the language on the sign-in screen, plays a while in Russian, signs out and comes back in English, in one run
/// of the game: every screen reads and fits in the language of the moment.
/// </summary>
public sealed class LanguageSwitchJourneys
{
    [Fact]
    public void The_screens_fit_their_texts_after_a_switch_to_russian_and_back() =>
        Journey.Play(
            player =>
            {
                player.Launch();
                player.Wait(1f);
                player.Screenshot("signin-english");
                player.ChooseLanguage("Русский", "Играть гостем");
                player.Screenshot("signin-russian");
                player.ChooseLanguage("English", "Play as a guest");
                player.Screenshot("signin-english-again");

                player.SignInInTheLanguageShown("Wren");
                player.LookRound("english");
                player.SignOutFromTheLanding();

                player.ChooseLanguage("Русский", "Играть гостем");
                player.SignInInTheLanguageShown("Wren");
                player.LookRound("russian");
                player.SignOutFromTheLanding();

                player.ChooseLanguage("English", "Play as a guest");
                player.SignInInTheLanguageShown("Wren");
                player.LookRound("english-again");
            },
            new JourneyOptions { ScreenFolder = "language-1280x720" }
        );
}
