using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences.cards;

/// <summary>
/// The match scene with a match of two players whose entities a test lays out; zones are numbered as in <see cref="MatchStates"/>.
/// </summary>
public abstract class CardSequenceFixture : MatchBoardFixture
{
    public const int Player1Deck = 11;
    public const int Player1Hand = 12;
    public const int Player1Discard = 13;
    public const int Player1LostZone = 14;
    public const int Player1Prizes = 15;
    public const int Player1Bench = 16;
    public const int Player1Active = 17;
    public const int Player2Deck = 21;
    public const int Player2Hand = 22;
    public const int Player2Discard = 23;
    public const int Player2LostZone = 24;
    public const int Player2Prizes = 25;
    public const int Player2Bench = 26;
    public const int Player2Active = 27;

    protected static readonly GameID Game = new(new Guid("00000000-0000-4000-8000-00000000ca11"));

    /// <param name="localAccount">The signed-in player's account, when the test needs one, as the effects' preferences do.</param>
    protected CardSequenceFixture(AccountID? localAccount = null)
        : base(localAccount)
    {
        Provider = PlaymatProvider.Find();
        Model.activePlayerAccount = Player1;
    }

    protected PlaymatProvider Provider { get; }

    /// <summary>Both players' zones, the cards given for each, and the playmat's own areas.</summary>
    protected void Lay((string Zone, SerializedEntity Card)[] player1Cards, params (string Zone, SerializedEntity Card)[] player2Cards) =>
        Lay(
            Playmat(
                Area(2, ZoneNames.OutOfPlay),
                Area(3, ZoneNames.ActiveStadium),
                Area(4, ZoneNames.ActiveTrainer),
                Player(10, Player1, 11, player1Cards),
                Player(20, Player2, 21, player2Cards)
            )
        );

    /// <summary>The command tree that the sequence player would build for a sequence of these children, with its stack set.</summary>
    protected static T Sequence<T>(string name, params Command[] children)
        where T : PlaymatSequenceCommand
    {
        var sequence = (T)SequenceCommands.GetCommand(new SequenceID(Guid.NewGuid()), name, [.. children])!;
        sequence.SequenceStack = new();
        return sequence;
    }

    protected static EntityIDDataEffectCommand Named(string key, int entity) =>
        new(new EntityIDDataEffect { Key = key, Value = Id(entity) });

    /// <summary>Gives the entities added since the board was laid their nodes.</summary>
    protected void KnowEveryEntity()
    {
        foreach (var entity in Entities.All.Values)
        {
            var owner = (Guid)(entity.OwningPlayerID ?? new AccountID(Guid.Empty));
            if (Model.nodeRegistry.nodes.TryAdd((Guid)entity.EntityID, new EntityNode((Guid)entity.EntityID, entity.EntityName, owner)))
                Model.nodeRegistry.nodes[(Guid)entity.Parent!.EntityID].AddChild(Model.nodeRegistry.nodes[(Guid)entity.EntityID]);
        }
    }

    /// <summary>The ids of a zone's children, in order.</summary>
    protected List<EntityID> In(int zone) => [.. Entities[Id(zone)].Children.Select(card => card.EntityID)];

    protected static (string, SerializedEntity) Vexling(string zone, int id, AccountID owner, params SerializedEntity[] attached) =>
        (zone, Creature(id, owner, attached));

    /// <summary>The server's word that the numbered card is a creature, as it shows its face.</summary>
    protected static jux.playmat.EntityIntroducedCommand Introduce(int card) =>
        Introduced(card, EntityNames.Vexling, GameAttributes.CardType.Factory(CardTypes.Vexling));

    protected static (string, SerializedEntity) Unseen(string zone, int id, AccountID owner) => (zone, Hidden(id, owner));

    protected static (string, SerializedEntity)[] Unseen(string zone, AccountID owner, params int[] ids) =>
        [.. ids.Select(id => Unseen(zone, id, owner))];

    /// <summary>Ends the match for the player: the game is over, or the player concedes.</summary>
    protected void EndThePlayersGame(bool gameOver)
    {
        if (gameOver)
            Model.gameCompleted = true;
        else
            Model.SetResigned(true);
    }

    /// <summary>
    /// Plays the reveal before or after the player's game ends, and checks that its window, which <paramref name="area"/> finds,
    /// goes at the end, or never opens, and that the playback goes on without an answer.
    /// </summary>
    protected void AssertTheEndLetsTheRevealGo(Func<Command> reveal, Func<object?> area, bool endedFirst, bool gameOver)
    {
        if (endedFirst)
            EndThePlayersGame(gameOver);
        var played = reveal();
        played.Execute();
        Assert.Equal(!endedFirst, area().Exists());

        EndThePlayersGame(gameOver);
        StepUntil(() => played.Completed, 1f);
        Assert.False(area().Exists());
        Assert.False(Model.revealOpen);
    }
}
