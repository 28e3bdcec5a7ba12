namespace jux.play;

/// <summary>Shows the first so many of its things and hides the rest, as the difficulty's marks do.</summary>
public sealed class ShowXNumberOfThings : Behaviour
{
    [Authored]
    public SceneObject[] things = [];

    public void showThings(int thingsToShow)
    {
        for (var index = 0; index < things.Length; index++)
            things[index].SetActive(index < thingsToShow);
    }
}
