namespace jux.cards.render;

/// <summary>Puts a plus mark on each part of a card that is played in several parts, lit when the parts go together.</summary>
public sealed class SetupCardPartsRelationshipDisplay : Behaviour
{
    [Authored(Optional = true)]
    public SceneObject? activePlusTemplate;

    [Authored(Optional = true)]
    public SceneObject? inactivePlusTemplate;

    [Authored]
    public Vector3 localPlusPosition;

    private List<SceneObject> activePluses = [];

    public IReadOnlyList<SceneObject> Pluses => activePluses;

    public void ResetPluses()
    {
        foreach (var plus in activePluses)
            plus.Destroy();
        activePluses = [];
    }

    public void ActivatePluses(bool active, IEnumerable<SceneObject> cards)
    {
        ResetPluses();
        if ((active ? activePlusTemplate : inactivePlusTemplate) is not { } template)
            return;

        foreach (var card in cards)
        {
            var plus = template.Instantiate(card.Transform);
            plus.Transform.LocalPosition = localPlusPosition;
            activePluses.Add(plus);
        }
    }
}
