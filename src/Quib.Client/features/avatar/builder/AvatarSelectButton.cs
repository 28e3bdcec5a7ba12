using System.Globalization;

namespace jux.avatar;

/// <summary>
/// A list item drawn as a toggle button: a click on either look of the toggle is the item's click, the toggle shows whether the item
/// is selected, and both looks wear the same framed picture.
/// </summary>
public sealed class AvatarSelectButton : BaseItemRenderer
{
    /// <summary>Where the toggle sits under the renderer's object.</summary>
    public const string ButtonPath = "SelectButton";

    /// <summary>The picture that both looks of the toggle wear, one of the achievement frames.</summary>
    public const string PictureName = "blue";

    public static string PicturePath =>
        string.Format(CultureInfo.InvariantCulture, AchievementUtil.FramePathFormat, AchievementUtil.Small, PictureName);

    private ToggleButton? avatarButton;

    /// <summary>The toggle under the renderer, found by its path when first asked for.</summary>
    public ToggleButton avatarBtn =>
        avatarButton ??=
            Transform.Find(ButtonPath)?.SceneObject.GetComponent<ToggleButton>()
            ?? throw new InvalidOperationException($"{SceneObject.Name} has no toggle button at {ButtonPath}");

    protected override void start() => avatarBtn.AddListener<ButtonClicked>(clicked);

    protected override void onDestroy() => avatarButton?.RemoveListener<ButtonClicked>(clicked);

    // The pointer's click on the toggle reaches this object too; the toggle's own click stands for it, so it is told once.
    protected override void handleMouseClick(MouseClickEvent evt) { }

    protected override void HandleSelectionChanged()
    {
        base.HandleSelectionChanged();
        avatarBtn.Selected = Selected;
    }

    protected override void HandleDataChange()
    {
        var picture = Resources.Load<Texture>(PicturePath);
        var toggle = avatarBtn;
        var looks = new[]
        {
            toggle.SelectedButton ?? toggle.Transform.Find(ToggleButton.SelectedPath)?.SceneObject,
            toggle.UnselectedButton ?? toggle.Transform.Find(ToggleButton.UnselectedPath)?.SceneObject,
        };
        foreach (var look in looks)
            if (look?.GetComponent<MaterialRenderer>() is not null)
                look.GetComponentForced<jux.render.renderers.SafeMaterial>().Material?.SetTexture(ShaderProperty.MainTexture, picture);
    }

    private void clicked(ButtonClicked click) => Transform.DispatchEvent(new ListItemClicked(this, MouseButton.Left));
}
