namespace jux.avatar;

/// <summary>A statistics row: what is counted on the left, its value on the right.</summary>
public class ProfileStatRenderer : AlternatingBackgroundRenderer
{
    [Authored]
    public JuxFTPTextArea descriptionLabel = null!;

    [Authored]
    public JuxFTPTextArea contentLabel = null!;

    public const string BackgroundName = "Background";

    [NotCopied]
    public virtual ProfileStat DisplayedStat
    {
        set
        {
            // The rows that fill the table out to its height stand bare, so that the table ends with its last figure: both the row's own
            // ground and the stripe drawn over it.
            foreach (var child in SceneObject.Children)
                if (child.Name == BackgroundName)
                    child.SetActive(!value.IsEmpty);
            if (value.IsEmpty)
            {
                descriptionLabel.Text = contentLabel.Text = "";
                return;
            }
            contentLabel.Text = value.Content ?? "";
            descriptionLabel.Text = value.Description ?? "";
        }
    }
}
