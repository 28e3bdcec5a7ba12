using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.zoom;

/// <summary>The match scene over the first player's empty board, to which a zoom test adds the cards that it zooms.</summary>
public abstract class ZoomFixture : MatchSceneFixture
{
    private int nextId = 100;

    protected ZoomFixture()
    {
        Entities = MatchEntities.Create(Player1, EmptyBoard());
        PlaymatProvider.Find().model!.matchEntities = Entities;
    }

    protected MatchEntities Entities { get; }

    /// <summary>A named card of the first player's, under the parent, with these attributes besides its name.</summary>
    protected EntityComponent Add(EntityComponent parent, string entityName, params BaseAttribute[] attributes)
    {
        var id = Id(nextId++);
        Entities.Add(id, Player1, parent.EntityID);
        return Entities.Introduce(id, entityName, new([A.Name.Factory(new LocalizableText($"Card {nextId}")), .. attributes]));
    }
}
