/*
 * Turns a sequence of data into views, with a pause after each one. SetData starts a routine that
 * copies Template under this object, places the copy, and hands the item to its
 * SubscriptionProvider.
 */
namespace jux.render.templates;

/// <summary>Makes a view for each item of data, one after another.</summary>
public sealed class StaggeredInstantiator : Behaviour
{
    [Authored]
    public SceneObject Template = null!;

    [Authored]
    public bool ZeroOutTransform = true;

    [Authored]
    public int SiblingIndex = -1;

    [Authored]
    public float StaggerDelay = 0.25f;

    public SceneObject GetTemplate() => Template;

    public void SetData(IEnumerable<DataComposition> data) => StartRoutine(instantiateEach(data));

    private IEnumerator instantiateEach(IEnumerable<DataComposition> data)
    {
        // The sequence is read as the routine goes, not up front, so a list passed in must stay
        // unchanged until the last item is done.
        foreach (var composition in data)
        {
            var copy = InstantiateUtil.Instantiate(Template, Transform, ZeroOutTransform);
            if (SiblingIndex >= 0)
                copy.Transform.SiblingIndex = SiblingIndex;
            copy.GetComponentOrThrow<SubscriptionProvider>().SetData(composition);
            // With a delay of 0.25, the third copy comes about half a second after the first.
            yield return new WaitForSeconds(StaggerDelay);
        }
    }
}
