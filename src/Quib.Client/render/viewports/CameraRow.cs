namespace jux.render.viewports;

/// <summary>Cameras under one root object of the scene, each standing where the view of the one before it ends.</summary>
internal sealed class CameraRow(string originName)
{
    private readonly List<Camera> cameras = [];
    private Transform? origin;

    /// <summary>The placement is used only when the scene has no such object yet.</summary>
    public Transform Origin(Vector3 position, Quaternion rotation)
    {
        origin = origin.OrNull() ?? World.Find("/" + originName)?.Transform;
        if (origin is null)
        {
            origin = SceneObject.Create(originName).Transform;
            (origin.Position, origin.Rotation) = (position, rotation);
        }

        return origin;
    }

    /// <summary>Also closes the holes that destroyed cameras have left.</summary>
    public void Add(Camera camera, Transform parent, float gap)
    {
        camera.ParentToAndZero(parent);
        cameras.Add(camera);
        cameras.RemoveAll(each => !each.Exists);
        var z = 0f;
        foreach (var each in cameras)
        {
            each.Transform.LocalPosition = new(0f, 0f, z);
            z += each.Far + gap;
        }
    }
}
