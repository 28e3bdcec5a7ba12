/*
 * Updates the registered model in place if there is one, so its holders keep the same instance and
 * see its Version rise, and otherwise registers a new model.
 */
namespace jux.app;

/// <summary>Files the content versions that the server sent.</summary>
[method: MessageCommandConstructor]
public sealed class DynamicVersionsCommand(DynamicVersions message) : Command
{
    protected override IEnumerator execute()
    {
        if (DynamicVersionsModel.Current is { } model)
            model.UpdateWith(message);
        else
            Finder.FindOrThrow<FHWDataManager>().Add(new DynamicVersionsModel(message));
        yield break;
    }
}
