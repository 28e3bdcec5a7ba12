/*
 * Spawns player 1's deck box with chosen match options and checks which model it shows, which
 * anchor it hangs from and which pictures it asks for. Load writes the options into the current
 * match setup first, then builds the box and steps the scene so that the loader can act on them.
 */
using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.hud;

/// <summary>The deck box beside each deck, dressed in the look of the box that the match's options name.</summary>
public sealed class DeckBoxLoaderTests : MatchSceneFixture
{
    /// <summary>
    /// The option keys are patterns that take the account, so they are filled in with Player1.
    /// PlayerExtras is made from MatchInfo and so must be rebuilt after the new options are in
    /// place; the other way round it would be built from the old match info.
    /// </summary>
    private PlayerDeckBoxLoader Load(params (string Pattern, string Value)[] given)
    {
        var setup = MatchSetupModel.Current!;
        var options = given.ToDictionary(option => string.Format(option.Pattern, Player1), option => option.Value);
        setup.MatchInfo = setup.MatchInfo! with { GameOptions = options };
        setup.PlayerExtras = new PlayerGameExtras(Player1, setup.MatchInfo);
        var box = DeckBoxTemplates.Build(player1: true, size: 1f).Spawn().GetComponent<PlayerDeckBoxLoader>()!;
        Step();
        return box;
    }

    /// <summary>
    /// Without a picture the box is tinted. A picture alone gives the theme box, the one case under
    /// the PCD anchor; with the keeper option on, one picture gives PictureBox and two give
    /// HalvesBox.
    /// </summary>
    [Theory]
    [InlineData("", "", false, "TintedBox", "NonPCD")]
    [InlineData("box_fire", "", false, "ThemeBox", "PCD")]
    [InlineData("box_fire", "", true, "PictureBox", "NonPCD")]
    [InlineData("box_fire", "box_water", true, "HalvesBox", "NonPCD")]
    public void The_options_choose_the_look_of_the_box_and_where_it_stands(
        string image,
        string secondImage,
        bool keeper,
        string look,
        string anchor
    )
    {
        var loader = Load(
            (GameOptionKeys.DeckImagePattern, image),
            (GameOptionKeys.SecondaryDeckImagePattern, secondImage),
            (GameOptionKeys.KeeperBoxPattern, keeper ? GameOptionKeys.KeeperBoxOn : "")
        );

        Assert.StartsWith(look, loader.DeckBox!.Name, StringComparison.Ordinal);
        Assert.Equal(anchor, loader.DeckBox.Transform.Parent!.Name);
    }

    [Fact]
    public void A_box_of_two_pictures_asks_for_each_half_of_its_own_picture()
    {
        var loader = Load(
            (GameOptionKeys.DeckImagePattern, "box_fire"),
            (GameOptionKeys.SecondaryDeckImagePattern, "box_water"),
            (GameOptionKeys.KeeperBoxPattern, GameOptionKeys.KeeperBoxOn)
        );

        // The main picture belongs on the left half and the secondary one on the right; swapping
        // them fails the pair.
        var halves = loader.provider.Data!.GetOne<TwoColorDeckBoxData>();
        Assert.Equal(("box_fire", "box_water"), (halves.LeftAsset, halves.RightAsset));
    }
}
