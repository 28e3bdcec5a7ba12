/// <summary>A 3D tooltip body that shows its own localized text while it is the tooltip on screen.</summary>
public class QuibStringTooltip : BoxColliderTooltip
{
    [Authored]
    public JuxFTPTextArea Label = null!;

    [Authored]
    public string Text = "";

    private bool _show;

    public override bool Show
    {
        get => _show;
        set
        {
            _show = value;
            Label.Text = value ? L.LT(Text) : "";
            SceneObject.SetActive(value);
        }
    }
}
