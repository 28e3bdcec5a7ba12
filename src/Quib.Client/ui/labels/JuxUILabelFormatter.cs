namespace jux.ui;

/// <summary>Shows what is typed into the field on its object through another label, rewritten by the last rule that matches.</summary>
public sealed class JuxUILabelFormatter : Behaviour
{
    [Authored]
    public List<LabelFormatRule> FormatOptions = [];

    [Authored]
    public TextField BaseInput = null!;

    [Authored]
    public Label ProxyLabel = null!;

    private bool selected;

    public void OnChange(string newString) =>
        ProxyLabel.Text =
            (FormatOptions.FindLast(rule => rule.IsMatch(newString))?.Apply(newString) ?? newString)
            + (selected ? JuxFTPTextArea.CaretMarker : "");

    public void OnSelect(bool isSelected)
    {
        selected = isSelected;
        OnChange(BaseInput.Text);
    }

    protected override void OnCreate()
    {
        BaseInput.Label.Enabled = false;
        BaseInput.Caret.SceneObject.SetActive(false);
        BaseInput.Changed.AddListener(OnChange);
    }

    protected override void OnDestroyed() => BaseInput.OrNull()?.Changed.RemoveListener(OnChange);
}
