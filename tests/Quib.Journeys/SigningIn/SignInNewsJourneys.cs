using Quib.Journeys.Faults;
using Quib.LocalServer.Wire;

namespace Quib.Journeys.SigningIn;

/// <summary>The Society's news on the sign-in screen, also when the server could not give it at first.</summary>
public sealed class SignInNewsJourneys
{
    // Not that there is no news, which only news that was read can tell.
    private const string Unread = "No notice from the Society has reached us.";
    private const string News = "Welcome to the Lantern Society.";
    private const string RussianNews = "Добро пожаловать в Общество фонарщиков.";

    // The news is read once each time the login view shows, and a failed sign-in brings a new view.
    [Fact]
    public void News_that_could_not_be_read_comes_with_the_next_login_view_once_the_server_is_back() =>
        Journey.Play(player =>
        {
            var faults = player.Stage.Server.Faults;
            faults.WebStatuses[WebWire.SystemMessage] = 503;
            player.Launch();
            player.WaitUntilShown(Unread);
            player.Wait(1f);
            player.Screenshot("no-news");

            faults.WebStatuses.Clear();
            faults.Answers[AccountWire.AuthenticateCASTicket] = new Message("AuthenticationError", new { });
            player.SubmitCredentials("Wren");
            player.AcknowledgeOnly("Something went wrong");
            player.WaitForText(News);
            player.Screenshot("news-after-a-failed-sign-in");
        });

    /// <summary>
    /// The news's plate takes the lines of its text: the Russian news, which wraps onto a second line, once stood with that line against
    /// the lower edge of a plate of one line's height. Each line keeps a margin inside the plate, at every window size, in both languages.
    /// </summary>
    [Theory]
    [InlineData("en_US", 1024, 768)]
    [InlineData("en_US", 1920, 1080)]
    [InlineData("ru_RU", 1024, 768)]
    [InlineData("ru_RU", 1280, 720)]
    [InlineData("ru_RU", 1920, 1080)]
    public void The_news_keeps_a_margin_inside_its_plate_on_every_line(string locale, int width, int height) =>
        Journey.Play(
            player =>
            {
                var russian = locale == "ru_RU";
                if (russian)
                    player.LaunchInRussian();
                else
                    player.Launch();
                player.WaitForText(russian ? RussianNews : News);
                player.Wait(0.5f);
                player.Stage.CheckTextSizes();
                var news = World.FindComponent<ShowSystemMessageBehaviour>()!;
                var label = news.MessageFTPLabel;
                var plate = news.SceneObject.GetComponentInChildren<SpriteWidget>()!.Transform;
                var lines = (int)MathF.Round(label.TextSize.Y / TextLook.Body.LineHeight);
                if (russian)
                    Assert.Equal(2, lines);
                var (textTop, textBottom) = (
                    label.Transform.LocalPosition.Y + label.TextSize.Y / 2f,
                    label.Transform.LocalPosition.Y - label.TextSize.Y / 2f
                );
                var (plateTop, plateBottom) = (
                    plate.LocalPosition.Y + plate.LocalScale.Y / 2f,
                    plate.LocalPosition.Y - plate.LocalScale.Y / 2f
                );
                Assert.True(
                    plateTop - textTop >= Space.Small && textBottom - plateBottom >= Space.Small,
                    $"The news's {lines} lines reach from {textTop} to {textBottom} on a plate from {plateTop} to {plateBottom}."
                );
                player.Screenshot($"news-{locale}-{width}x{height}");
            },
            new JourneyOptions { ScreenFolder = "sign-in-news" }.Sized(width, height) with
            {
                Variant = $"{locale}-{width}x{height}",
            }
        );
}
