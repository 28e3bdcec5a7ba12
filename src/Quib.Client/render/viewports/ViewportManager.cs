/*
 * Static factories build a camera, or clone a template's, and hand it to addCam on the
 * ViewportManager found in the scene, so one must exist there. addCam clamps the near plane and
 * adds the camera to the row that this manager keeps. The generic factories place the bare camera
 * first and only then put the ViewportCamera component on its object.
 */
namespace jux.render.viewports;

/// <summary>
/// Makes the cameras of viewports and parks them out of sight, one behind the other, so that none sees another's content.
/// </summary>
public class ViewportManager : Behaviour
{
    public const float DefaultNear = 0.3f;
    public const string OriginName = "ViewportCameras";

    [Authored]
    public Vector3 DefaultPosition = new(0f, 0f, -500f);

    [Authored]
    public Quaternion DefaultRotation = Quaternion.Euler(0f, 180f, 0f);

    [Authored]
    public float Gap = 0.01f;

    private readonly CameraRow cameras = new(OriginName);

    public static ViewportManager Find() => Finder.FindOrThrow<ViewportManager>();

    /// <summary>
    /// A template that is null or destroyed gives null before any manager is looked for.
    /// </summary>
    public static ViewportCamera? CreateCamera(ViewportCamera? template) =>
        template.StillExists() ? Find().addCam(template.Instantiate().Camera).RequireComponent<ViewportCamera>() : null;

    public static Camera CreatePerspective(float fieldOfView, float far) => CreatePerspective(fieldOfView, DefaultNear, far);

    public static Camera CreatePerspective(float fieldOfView, float near, float far) =>
        create(
            "Perspective camera",
            new()
            {
                FieldOfView = fieldOfView,
                Near = near,
                Far = far,
            }
        );

    public static Camera CreateOrtho(float orthographicSize, float far) => CreateOrtho(orthographicSize, 0f, far);

    public static Camera CreateOrtho(float orthographicSize, float near, float far) =>
        create(
            "Orthographic camera",
            new()
            {
                Orthographic = true,
                OrthographicSize = orthographicSize,
                Near = near,
                Far = far,
            }
        );

    /// <summary>
    /// DefaultNear is not applied here: near and field of view stay as a new Camera has them.
    /// </summary>
    public static T CreateCamera<T>(float far)
        where T : ViewportCamera, new() => instantiateCamera<T>(new() { Far = far });

    /// <summary>
    /// A second number changes what the first one means: 10 alone sets far, while 60 and 10 set a
    /// field of view of 60 and far to 10.
    /// </summary>
    public static T CreateCamera<T>(float fieldOfView, float far, float near = DefaultNear)
        where T : ViewportCamera, new() =>
        instantiateCamera<T>(
            new()
            {
                FieldOfView = fieldOfView,
                Near = near,
                Far = far,
            }
        );

    private static T instantiateCamera<T>(Camera camera)
        where T : ViewportCamera, new() => create(typeof(T).Name, camera).SceneObject.AddComponent<T>();

    private static Camera create(string name, Camera camera) => Find().addCam(SceneObject.Create(name).AddComponent(camera));

    private Camera addCam(Camera camera)
    {
        // A near of -1 becomes 0, and this holds for clones of a template as well.
        camera.Near = MathF.Max(camera.Near, 0f);
        cameras.Add(camera, cameras.Origin(DefaultPosition, DefaultRotation), Gap);
        return camera;
    }
}
