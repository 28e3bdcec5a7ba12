namespace jux.avatar;

/// <summary>
/// Keeps the doll of one side, made afresh for each configuration in the figure of its gender, and aims that side's cameras at it.
/// </summary>
public sealed class FlatAvatarBaseRenderer : Behaviour
{
    /// <summary>Where one camera stands and how much it sees, for one figure.</summary>
    public sealed class CameraSetup
    {
        [Authored]
        public Camera camera = null!;

        [Authored]
        public Vector3 position;

        [Authored]
        public float size;
    }

    [Authored]
    public bool playerAvatar = true;

    [Authored]
    public CameraSetup malePortrait = null!;

    [Authored]
    public CameraSetup maleFullBody = null!;

    [Authored]
    public CameraSetup femalePortrait = null!;

    [Authored]
    public CameraSetup femaleFullBody = null!;

    [Authored]
    public FlatAvatarRenderer maleTemplate = null!;

    [Authored]
    public FlatAvatarRenderer femaleTemplate = null!;

    /// <summary>Renders of this doll still under way.</summary>
    public int renderingCount;

    public FlatAvatarRenderer? genderView { get; private set; }

    /// <summary>Setting it replaces the doll.</summary>
    public AvatarConfiguration? Model
    {
        get;
        set
        {
            destroyAvatar();
            field = value;
            createAvatar();
        }
    }

    /// <summary>Destroys the doll once no render needs it any more.</summary>
    public void clean()
    {
        if (renderingCount <= 0)
            destroyAvatar();
    }

    private void createAvatar()
    {
        if (Model is not { } model)
            return;

        var male = model.Gender == GenderTypes.Male;
        var (template, portrait, fullBody) = male
            ? (maleTemplate, malePortrait, maleFullBody)
            : (femaleTemplate, femalePortrait, femaleFullBody);
        var doll = InstantiateUtil.Instantiate(template, Transform, zeroTransform: true);
        doll.Transform.LocalPosition = male ? Vector3.Zero : new Vector3(0f, -0.4f, 0f);
        genderView = doll;
        doll.SetAvatarHair(playerAvatar);
        doll.ModelData = model;
        foreach (var setup in new[] { portrait, fullBody })
        {
            if (setup.camera.Exists())
                (setup.camera.Transform.LocalPosition, setup.camera.OrthographicSize) = (setup.position, setup.size);
        }
    }

    private void destroyAvatar()
    {
        if (genderView is null)
            return;

        genderView.SceneObject.Destroy();
        genderView = null;
    }
}
