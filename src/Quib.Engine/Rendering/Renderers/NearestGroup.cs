using Quib.Engine.Scenes;

namespace Quib.Engine.Rendering;

/// <summary>Remembers the nearest enabled render group until something is re-parented or a group comes or goes.</summary>
internal struct NearestGroup
{
    private static int groupsVersion = 1;

    private RenderGroup? found;
    private (int Groups, int Hierarchy) version;

    public static void ForgetAll() => groupsVersion++;

    public RenderGroup? Find(Transform? from)
    {
        if (version == (groupsVersion, SceneObject.HierarchyVersion))
            return found;

        (found, version) = (null, (groupsVersion, SceneObject.HierarchyVersion));
        for (; from is not null && found is null; from = from.Parent)
            found = from.GetComponent<RenderGroup>() is { Enabled: true } group ? group : null;
        return found;
    }
}
