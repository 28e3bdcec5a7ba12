using jux.playmat;
using Quib.Journeys.Playmat;

namespace Quib.Journeys.Startup;

/// <summary>What a player sees and hears between two screens.</summary>
public sealed class SceneChangeJourneys
{
    [Fact]
    public void Between_screens_the_loading_screen_catches_clicks_the_music_crosses_over_and_controls_sound() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            List<string> heard = [];
            Sounds.Played += sound => heard.Add(sound.Id);
            var menuMusic = Sounds.Music!;
            Assert.Equal(SoundIds.MenuMusic, menuMusic.Id);

            // A page dot is a checkbox, and it clicks like a button.
            player.Click(Target.With<LandingPageRotator>(dot => !dot.Checkbox.IsChecked));
            Assert.Contains(SoundIds.Press, heard);

            heard.Clear();
            player.Click("Collection");
            Assert.Contains(SoundIds.Press, heard);
            player.WaitUntil(() => player.Sees("Loading…"), seconds: 1f);
            player.Wait(0.2f);
            Assert.False(player.CanClick("Shop"));
            player.Screenshot("loading");
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Collection && !TransitionManager.Find().ZidoduzuFading());
            player.WaitUntil(() => player.CanClick("Filters"));
            Assert.Same(menuMusic, Sounds.Music);
            player.Wait(1f);
            player.Screenshot("arrived");

            // A drop-down sounds as it opens, and again as a choice closes it.
            heard.Clear();
            player.Click("Sort");
            player.WaitUntilShown("Name, Z to A");
            Assert.Equal([SoundIds.Press], heard.Where(sound => sound != SoundIds.Hover));
            player.Click("Name, Z to A");
            player.WaitUntilGone("Name, A to Z");
            Assert.Equal([SoundIds.Press, SoundIds.Back], heard.Where(sound => sound != SoundIds.Hover));

            // Into a match the menu's music fades out while the board loads, and the match's fades in after it.
            List<float> menuLevels = [];
            List<float> matchLevels = [];
            player.Stage.Framed += () =>
            {
                if (menuMusic.IsPlaying)
                    menuLevels.Add(menuMusic.TotalVolume);
                if (Sounds.Music is { Id: SoundIds.MatchMusic } music)
                    matchLevels.Add(music.TotalVolume);
            };
            player.EnterPracticeMatch();
            player.WaitUntil(() => matchLevels.Count > 60);
            Assert.False(menuMusic.IsPlaying);
            Assert.True(menuLevels[^1] < menuLevels[0] / 2f, $"the menu's music fades out from {menuLevels[0]} to {menuLevels[^1]}");
            Assert.True(matchLevels[0] < matchLevels[^1] / 2f, $"the match's music fades in from {matchLevels[0]} to {matchLevels[^1]}");
        });
}
