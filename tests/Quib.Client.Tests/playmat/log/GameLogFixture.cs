using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.log;

/// <summary>A match between the local player, Wren, and Sable, with its game log, whose lines the log's tests read.</summary>
public abstract class GameLogFixture : MatchSceneFixture
{
    protected readonly MatchEntities entities;
    protected readonly QuibGameLog log;
    protected int nextId = 100;

    protected GameLogFixture()
        : base(localAccount: Player1)
    {
        entities = MatchEntities.Create(Player1, EmptyBoard());
        var model = PlaymatProvider.Find().model!;
        (model.matchEntities, model.player1Account, model.player2Account) = (entities, Player1, Player2);
        log = PlaymatProvider.Find().gameLog;
        var manager = Finder.FindOrThrow<PlaymatManager>();
        manager.player1Piles.Hud.playerName.Text = "Wren";
        manager.player2Piles.Hud.playerName.Text = "Sable";
    }

    protected EntityComponent Card(EntityComponent zone, string? name)
    {
        var id = Id(nextId++);
        entities.Add(id, zone.OwningPlayerID, zone.EntityID);
        return name is null
            ? entities[id]
            : entities.Introduce(
                id,
                EntityNames.Vexling,
                new([A.Name.Factory(new LocalizableText(name)), A.CardType.Factory(CardTypes.Vexling)])
            );
    }

    protected string Last() => ExportGameLogCommand.Plain(log.TextOf(log.Entries.Count - 1));

    /// <summary>Tells the log in Russian where the case asks for it; English is the fixture's own.</summary>
    protected static void SpeakIn(string locale)
    {
        if (locale != "ru_RU")
            return;
        TextLocalization.CurrentLocale = TextLocalization.Locale.ru_RU;
        AddTextsOf("ru_RU");
    }
}
