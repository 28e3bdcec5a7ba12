namespace Quib.Journeys.Landing;

/// <summary>A guest who turns down the offer of a name reads a notice about playing as a guest and stays where they were.</summary>
public sealed class GuestNoticeJourneys
{
    [Theory]
    [InlineData("en_US", false)]
    [InlineData("ru_RU", true)]
    public void A_guest_who_stays_a_guest_is_left_on_the_landing_page_when_the_notice_is_closed(string locale, bool byReturn) =>
        Journey.Play(
            player =>
            {
                if (locale == "ru_RU")
                    player.LaunchInRussian();
                else
                    player.Launch();
                player.Click(L.LT("login.guest")!);
                player.PassAgreement();

                player.WaitUntilShown("AcceptOffer");
                player.Click(L.LT(SignInTexts.UpgradeCancel)!);
                player.WaitForText(L.LT(SignInTexts.GuestTitle)!);
                player.Wait(Motion.Transition);
                player.Screenshot("guest-notice");
                if (byReturn)
                    player.Press(Key.Return);
                else
                    player.Click(L.LT(CommonTexts.Ok)!);
                player.WaitUntilGone(L.LT(SignInTexts.GuestTitle)!);

                // Long enough for a change of scene to have begun.
                player.Wait(Motion.Transition * 4f);
                Assert.Equal(SceneNames.LandingPage, SceneLoader.ActiveScene);
                Assert.True(UserModel.User()!.IsDeviceIDAccount);
                player.Screenshot("after-notice");
            },
            new JourneyOptions { ScreenFolder = $"guest-notice-{locale}" }.Sized(1024, 768)
        );
}
