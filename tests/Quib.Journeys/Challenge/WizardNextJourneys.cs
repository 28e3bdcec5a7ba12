using jux.challenge;

namespace Quib.Journeys.Challenge;

/// <summary>The trainer challenge's own Next button, while it reads as the next step: where it leads from each step.</summary>
public sealed class WizardNextJourneys
{
    private static readonly Dictionary<string, string> Headings = new()
    {
        ["Opponent"] = ChallengeTexts.OpponentHeading,
        ["DeckType"] = ChallengeTexts.DeckTypeHeading,
        ["Deck"] = ChallengeTexts.DeckHeading,
        ["League"] = ChallengeTexts.LeagueHeading,
        ["Trainer"] = ChallengeTexts.TrainerHeading,
    };

    /// <summary>
    /// On a first visit every step but the kind of deck is answered. From the step that the player goes to, Next, while it reads as
    /// the next step, leads to the step after it, and from the last to the kind of deck, the step left to answer, where the kind
    /// that the account remembers answers it and Next reads as ready.
    /// </summary>
    [Theory]
    [InlineData("Opponent", new[] { "DeckType" })]
    [InlineData("Deck", new[] { "League", "Trainer", "DeckType" })]
    [InlineData("League", new[] { "Trainer", "DeckType" })]
    [InlineData("Trainer", new[] { "DeckType" })]
    public void Next_step_leads_on_from_a_step_and_from_the_last_to_the_step_left_to_answer(string from, string[] path) =>
        Journey.Play(
            player =>
            {
                var model = player.SignInForPlay("Wren");
                player.OpenTheChallengeSteps();
                player.GoToTheOpponentStep();
                var controller = World.FindComponent<PlayScreenOptionController>()!;
                var next = World.Find("Next")!.RequireComponent<PlayScreenPlayNow>();
                var (nextStep, ready) = (L.LT(ChallengeTexts.Next)!, L.LT(ChallengeTexts.PlayNow)!);
                Assert.Equal(jux.decks.DeckDefinitions.DeckType.NONE, model.SelectedDeckType);

                player.Click("Step." + from);
                var led = new List<string>();
                var at = from;
                while (true)
                {
                    player.WaitUntil(() => controller.currentOption?.SceneObject.Name == "Step." + at, what: $"the step {at}");
                    player.WaitUntilShown(L.LT(Headings[at])!);
                    player.Wait(0.5f);
                    if (next.label.Text != nextStep)
                        break;
                    Assert.True(next.button.IsEnabled, $"Next reads as the next step on the answered step {at}, but cannot be pressed.");
                    player.Click("Next");
                    player.WaitUntil(
                        () => controller.currentOption?.SceneObject.Name != "Step." + at,
                        what: $"Next to leave the step {at}"
                    );
                    at = controller.currentOption!.SceneObject.Name["Step.".Length..];
                    led.Add(at);
                }
                Assert.Equal(path, led);
                Assert.Equal(ready, next.label.Text);
                Assert.True(next.button.IsEnabled);
                Assert.Equal(jux.decks.DeckDefinitions.DeckType.ThemeDeck, model.SelectedDeckType);
                player.Screenshot($"wizard-next-from-{from}");
            },
            ChallengeSteps.ChallengeScreens with
            {
                Variant = from,
            }
        );
}
