using Quib.Engine.Scenes;

namespace Quib.Engine.Rendering;

/// <summary>
/// Numbers the active renderers as they come in the scene tree: parents before children, earlier siblings before later ones.
/// </summary>
internal static class TreeOrder
{
    private static int? numberedVersion;

    public static void Update()
    {
        if (numberedVersion == SceneObject.HierarchyVersion)
            return;
        numberedVersion = SceneObject.HierarchyVersion;
        Number(World.Roots, 0);
    }

    private static int Number(IReadOnlyList<SceneObject> objects, int next)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            if (!objects[i].ActiveSelf)
                continue;
            var components = objects[i].Components;
            for (var j = 0; j < components.Count; j++)
                if (components[j] is Renderer renderer)
                    renderer.PlaceInTree = next++;
            next = Number(objects[i].Children, next);
        }
        return next;
    }
}
