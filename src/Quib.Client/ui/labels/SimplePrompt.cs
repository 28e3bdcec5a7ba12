namespace jux.ui;

/// <summary>
/// A line that tells the player what to do, on a background as tall as its text. It shows nothing while there is no prompt.
/// </summary>
public sealed class SimplePrompt : Behaviour
{
    /// <summary>The prompt text that stands for no prompt at all.</summary>
    public const string NoPrompt = "-";

    private const float DefaultPadding = 5f;

    [Authored]
    public JuxFTPTextArea promptLabel = null!;

    [Authored]
    public SpriteWidget background = null!;

    [Authored]
    public float padding = DefaultPadding;

    private bool _dirty = true;
    private ISelectionPromptModel _model = new SelectionPromptModel();

    public ISelectionPromptModel Model => _model;

    public void markDirty() => _dirty = true;

    protected override void OnStart() => _model.AddListener<SelectionPromptModel.PromptChanged>(markDirty);

    protected override void OnDestroyed() => _model.RemoveListener<SelectionPromptModel.PromptChanged>(markDirty);

    protected override void OnFrame()
    {
        if (!_dirty)
            return;

        _dirty = false;
        var visible = !string.IsNullOrEmpty(_model.Text) && _model.Text != NoPrompt;
        promptLabel.SceneObject.SetActive(visible);
        background.SceneObject.SetActive(visible);
        if (!visible)
            return;

        promptLabel.Text = L.LT(_model.Text);
        var grown = background.Transform.LocalScale;
        background.Transform.LocalScale = grown with { Y = promptLabel.Height * promptLabel.Transform.LocalScale.Y + 2f * padding };
        background.Transform.LocalPosition = background.Transform.LocalPosition with { Y = padding };
    }
}
