/*
 * Builds a list with a single cell holding a toggle, then drives it by simulated pointer input and
 * by setting its properties. The constructor spawns the list and steps once, so the cell is
 * running before a test touches it. The tests reach both through fields, and xUnit creates the
 * class anew for each test, so no selection or data carries over.
 */
using Quib.Client.Tests.input;

namespace Quib.Client.Tests.features.avatar;

/// <summary>A list item drawn as a toggle, over the screen's point (100, 100).</summary>
public sealed class AvatarSelectButtonTests : InputFixture
{
    private readonly AvatarSelectButton renderer;
    private readonly SceneObject list;

    public AvatarSelectButtonTests()
    {
        // The pieces are named by the path constants of the button and the toggle, because they
        // are looked up by those names.
        var toggle = new SceneObject(
            AvatarSelectButton.ButtonPath,
            face(ToggleButton.SelectedPath),
            face(ToggleButton.UnselectedPath)
        ).With(new ToggleButton());
        list = new SceneObject("List", new SceneObject("Cell", toggle).At(100f, 100f).With(out AvatarSelectButton cell)).Spawn();
        renderer = cell;
        Step();
    }

    private static SceneObject face(string name) =>
        Box(name, 0f, 0f).With(new MeshRenderer { SharedMesh = Mesh.UnitQuad, SharedMaterial = new(Shader.Plain) }, new FHWButton());

    [Fact]
    public void Each_click_on_the_toggle_tells_the_list_once_that_the_item_was_clicked()
    {
        Listen<ListItemClicked>(list.Transform);
        // The click at (300, 300) misses the item and must send nothing, so three clicks in all
        // give two messages.
        Send(To(100f, 100f), Down, Up, To(300f, 300f), Down, Up);
        StepSeconds(1f);
        Send(To(100f, 100f), Down, Up);

        AssertHeard("List.ListItemClicked List.ListItemClicked");
    }

    [Fact]
    public void The_toggle_shows_whether_the_item_is_selected()
    {
        renderer.Selected = true;
        Assert.True(renderer.avatarBtn.Selected);

        renderer.Selected = false;
        Assert.False(renderer.avatarBtn.Selected);
    }

    [Fact]
    public void New_data_puts_the_framed_picture_on_both_looks_of_the_toggle()
    {
        var picture = new Texture(2, 2);
        // The picture has to be registered before Data is set: no step follows, so the setter
        // itself must have put it on both looks by the time they are checked.
        Resources.Register(AvatarSelectButton.PicturePath, () => picture);

        renderer.Data = "outfit";

        foreach (var look in new[] { ToggleButton.SelectedPath, ToggleButton.UnselectedPath })
            Assert.Same(picture, renderer.avatarBtn.Transform.Find(look)!.SceneObject.GetComponent<SafeMaterial>()!.Material!.MainTexture);
    }
}
