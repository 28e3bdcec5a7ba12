using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences.cards;

public class RockPaperScissorsTests : CardSequenceFixture
{
    [Fact]
    public void A_settled_rock_paper_scissors_without_an_open_choice_does_nothing()
    {
        Lay([]);
        Run(new RockPaperScissorsCommand(new RockPaperScissorsEffect()));
        Assert.Null(Selection.Get().CurrentOffer);
    }
}
