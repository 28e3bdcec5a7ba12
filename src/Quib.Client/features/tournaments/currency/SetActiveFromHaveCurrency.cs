namespace jux.tournaments;

/// <summary>Shows its objects only while the player owns some of a currency.</summary>
public sealed class SetActiveFromHaveCurrency : Behaviour
{
    [Authored]
    public SceneObject[] itemsToSet = [];

    public void Set(bool have)
    {
        foreach (var item in itemsToSet)
            item.SetActive(have);
    }
}
