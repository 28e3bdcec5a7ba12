namespace Quib.Journeys.Tutorial;

/// <summary>
/// The small dialog that marks a player's first achievement: its badge, in the frame of its category, beside its title, and the
/// second trainer's three lines on what achievements are; closing it records the kind as seen. The local server awards no
/// achievements and the tutorial's queue of one-time dialogs drops an achievement's, so the journey opens the dialog itself.
/// </summary>
public sealed class AchievementDialogJourneys
{
    /// <summary>An achievement as a server would send it, naming its title and description by the keys of the profile's texts.</summary>
    private static AchievementDefinition Achievement(string name, AchievementDefinition.Categories category) =>
        new()
        {
            AchievementID = Guid.NewGuid(),
            Name = name,
            Title = new($"achievement.{name}.title"),
            Description = new($"achievement.{name}.description"),
            Category = category,
        };

    /// <summary>Opens the small dialog of a completed achievement, as the popups of the tutorial's one-time dialogs are opened.</summary>
    private static void ShowDialog(AchievementDefinition achievement) =>
        Finder
            .FindOrThrow<PopupManagerBehaviour>()
            .EnqueuePopup(
                SmallDialogTemplates.SmallDialog,
                isModal: true,
                NUXScripts.Achievement(achievement, SmallDialogTemplates.Achievement, null)
            );

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_first_achievement_s_dialog_shows_its_badge_and_counts_as_seen_once_closed_and_one_without_a_picture_shows_a_plain_star(
        int width,
        int height
    ) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                var nux = Finder.FindOrThrow<NUXManager>();
                var firstSteps = Achievement("first_steps", AchievementDefinition.Categories.General);
                ShowDialog(firstSteps);

                var badge = player.WaitForTheBadge();
                Assert.Equal("achievements/first_steps", badge.picture.AssetName);
                Assert.NotSame(Resources.Load<Texture>(ArtNames.AchievementFallback), badge.picture.Texture!.Texture);
                Assert.Same(AchievementUtil.FrameTexture(firstSteps), badge.frame.Texture);
                player.WaitUntilShown("First Steps");
                player.Screenshot("achievement-dialog");

                // Three lines, then the dialog closes and the kind is seen: the tutorial asks for no later achievement's dialog.
                player.Click("NextLine");
                player.Click("NextLine");
                player.WaitForText(L.LT("tutorial.nux.achievement.line3")!);
                player.Click("NextLine");
                player.WaitUntil(() => World.FindComponent<NUXSmallDialog>() is null);
                Assert.Equal(1, GameAccountSettings.Instance.GetSetting((int)NUX.Achievement)?.Value);
                Assert.True(nux.EnqueueNUX(NUX.Achievement, Achievement("first_pack", AchievementDefinition.Categories.General)));
                Assert.Empty(nux.QueuedPresentations);

                // An achievement whose picture the bundles lack keeps the plain star in its frame.
                var unknown = Achievement("versus_victor", AchievementDefinition.Categories.Versus);
                unknown.Name = "night_owl";
                ShowDialog(unknown);
                var fallback = player.WaitForTheBadge();
                Assert.Same(Resources.Load<Texture>(ArtNames.AchievementFallback), fallback.picture.Texture!.Texture);
                Assert.True(fallback.picture.Texture.Enabled);
                player.Screenshot("achievement-without-picture");
                player.Click("CloseTutorial");
                player.WaitUntil(() => World.FindComponent<NUXSmallDialog>() is null);
            },
            new JourneyOptions { ScreenFolder = $"achievement-{width}x{height}" }.Sized(width, height)
        );
}
