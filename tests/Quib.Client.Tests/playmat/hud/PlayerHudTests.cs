using System.Globalization;
using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.hud;

/// <summary>The players' corners, filled when the players are introduced.</summary>
public sealed class PlayerHudTests : MatchSceneFixture
{
    /// <summary>
    /// The opponent has no profile name here, so the corner takes the player entity's name, or the text it is the key of.
    /// </summary>
    [Theory]
    [InlineData("Sable", "Sable")]
    [InlineData(PlaymatTexts.Deck, "Deck")]
    public void An_opponent_without_a_profile_name_is_called_by_the_name_of_the_entity(string entityName, string shown)
    {
        var entities = MatchEntities.Create(Player1, EmptyBoard());
        var opponent = entities.Player2Zones.Player!;
        entities.ModifyAttribute(opponent.EntityID, GameAttributes.Name.Factory(new LocalizableText(entityName)));
        var hud = Finder.FindOrThrow<PlaymatManager>().player2Piles.Hud;

        hud.initialize(opponent);
        Step();

        Assert.Equal(shown, hud.playerName.Text);
        Assert.False(hud.isPlayer);
    }

    [Fact]
    public void A_computer_opponent_without_a_trainer_picture_gets_a_portrait_all_the_same()
    {
        var entities = MatchEntities.Create(Player1, EmptyBoard());
        var opponent = entities.Player2Zones.Player!;
        entities.ModifyAttribute(opponent.EntityID, GameAttributes.IsNPC.Factory(true));
        var hud = Finder.FindOrThrow<PlaymatManager>().player2Piles.Hud;

        hud.initialize(opponent);
        Step();

        Assert.True(hud.isAIOpponent);
        Assert.True(hud.GetComponent<PlayerAvatarRenderer>()!.Portrait.Exists());
    }

    /// <summary>The trainers of the training run, the tutorial's among them, wear their own portraits; the others the common one.</summary>
    [Theory]
    [InlineData(TrainingWire.FirstTutorialTrainer, true)]
    [InlineData(TrainingWire.SecondTutorialTrainer, true)]
    [InlineData(OpponentNames.KeyPrefix + "alder", false)]
    public void A_trainer_of_the_training_run_is_shown_in_the_portrait_that_the_tutorial_gives_it(string trainer, bool own)
    {
        var entities = MatchEntities.Create(Player1, EmptyBoard());
        var opponent = entities.Player2Zones.Player!;
        entities.ModifyAttribute(opponent.EntityID, GameAttributes.IsNPC.Factory(true));
        MatchSetupModel.Current!.Trainer = PlaymatUtil.GetAITrainerByName(trainer);
        var hud = Finder.FindOrThrow<PlaymatManager>().player2Piles.Hud;

        hud.initialize(opponent);
        Step();

        // Here no portraits were drawn for the match: another trainer gets the stranger's silhouette, a trainer of the run its own.
        var renderer = hud.GetComponent<PlayerAvatarRenderer>()!;
        var ownPortrait = Resources.Load<Texture>(string.Format(CultureInfo.InvariantCulture, ArtNames.TrainerPortraitPattern, trainer));
        Assert.True(renderer.Portrait.Exists());
        Assert.Equal(own ? ownPortrait : null, renderer.avatarIcon?.Texture);
        Assert.Equal(own, ownPortrait is not null);
    }

    [Theory]
    [InlineData("Moss", "Moss")]
    [InlineData(null, "Sable")]
    public void A_human_opponent_is_called_by_the_name_the_match_gives_their_profile(string? profileName, string shown)
    {
        var entities = MatchEntities.Create(Player1, EmptyBoard());
        var opponent = entities.Player2Zones.Player!;
        entities.ModifyAttribute(opponent.EntityID, GameAttributes.Name.Factory(new LocalizableText("Sable")));
        var setup = MatchSetupModel.Current!;
        Dictionary<string, string> options = profileName is null
            ? []
            : new() { [string.Format(GameOptionKeys.AvatarNamePattern, Player2)] = profileName };
        setup.OpponentExtras = new PlayerGameExtras(Player2, setup.MatchInfo! with { GameOptions = options });
        var hud = Finder.FindOrThrow<PlaymatManager>().player2Piles.Hud;

        hud.initialize(opponent);
        Step();

        Assert.Equal(shown, hud.playerName.Text);
    }
}
