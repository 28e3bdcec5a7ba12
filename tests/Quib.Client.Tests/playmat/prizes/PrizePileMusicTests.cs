/*
 * Checks when the number of prizes left changes the match music. Each test lays a board and reads
 * the state of the playmat's music component straight afterwards.
 */
using jux.playmat;
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.prizes;

/// <summary>The match music hears of the prize piles only once they hold cards.</summary>
public sealed class PrizePileMusicTests : MatchBoardFixture
{
    /// <summary>
    /// An empty pile has even fewer cards than the two that bring the near victory music, so zero
    /// must be told apart from a pile that is nearly used up.
    /// </summary>
    [Fact]
    public void Prize_piles_introduced_before_the_deal_leave_the_match_music_as_it_is()
    {
        Lay(EmptyBoard());

        var music = PlaymatProvider.Find().playmatPlayAudio;
        Assert.Equal(MusicStates.Normal, music.musicState);
        Assert.Equal(SoundIds.MatchMusic, Sounds.Music?.Id);
    }

    [Fact]
    public void A_dealt_pile_of_two_prizes_brings_the_near_victory_music()
    {
        Lay(
            EmptyBoard(
                (ZoneNames.PrizePile, Card(70, EntityNames.Vexling, Player1, [])),
                (ZoneNames.PrizePile, Card(71, EntityNames.Vexling, Player1, []))
            )
        );

        Assert.Equal(MusicStates.NearVictory, PlaymatProvider.Find().playmatPlayAudio.musicState);
    }
}
