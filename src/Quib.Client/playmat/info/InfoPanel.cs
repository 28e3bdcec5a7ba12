namespace jux.playmat;

/// <summary>
/// The small panel that says what is happening while the game asks nothing of the player: who caused it, what it is, and at times
/// an OK button. The player can fold it to a tab. It grows downward with its text, so its top stays put.
/// </summary>
public sealed class InfoPanel : VersionedView<InfoPanelViewModel>
{
    [Authored]
    public JuxFTPTextArea Title = null!;

    [Authored]
    public JuxFTPTextArea Prompt = null!;

    [Authored]
    public JuxFTPTextArea buttonLabel = null!;

    [Authored]
    public SceneObject ExpandedBackground = null!;

    [Authored]
    public SceneObject CollapsedBackground = null!;

    [Authored]
    public SceneObject OKButton = null!;

    /// <summary>The OK button's face, whose local y scale is the button's height.</summary>
    [Authored]
    public Transform OKButtonTarget = null!;

    [Authored]
    public TriggeredInstantiator CollapseButtonInstantiator = null!;

    /// <summary>Room above and below the text: the title and the margins.</summary>
    [Authored]
    public float backgroundPadding = 70f;

    /// <summary>Where the panel's top edge lies, in its own space; the panel grows down from it.</summary>
    [Authored]
    public float Top;

    /// <summary>The names of the fold button's two faces: one that folds the panel, one that opens the tab.</summary>
    public const string UnfoldedIcon = "UnfoldedIcon";
    public const string FoldedIcon = "FoldedIcon";

    /// <summary>The fold button: a plain clickable on a face that has the stock looks and sounds of a control.</summary>
    public SimpleClickable? CollapseButton { get; private set; }

    private SceneObject? unfoldedIcon;
    private SceneObject? foldedIcon;

    public MatchSetupModel? matchModel { get; private set; }

    public bool Shown { get; private set; }

    public void OKButtonClicked() => Model?.prompt.OKButtonClicked();

    /// <summary>Draws the panel again at once, for the width that its place has just given its texts.</summary>
    public void Redraw()
    {
        if (Model is not null)
            dirtyUpdate();
    }

    protected override void OnCreate()
    {
        var fold = CollapseButtonInstantiator.Instantiate();
        CollapseButton = fold?.GetComponentInChildren<SimpleClickable>();
        var faces = fold?.SelfAndDescendants() ?? [];
        unfoldedIcon = faces.Find(piece => piece.Name == UnfoldedIcon);
        foldedIcon = faces.Find(piece => piece.Name == FoldedIcon);
        matchModel = MatchSetupModel.Current;
        promptY = Prompt.Transform.LocalPosition.Y;
    }

    /// <summary>Where the text stands below a title of one line.</summary>
    private float promptY;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        CollapseButton?.WhenClicked += collapse;
    }

    protected override void OnDisabled() => CollapseButton?.WhenClicked -= collapse;

    protected override void dirtyUpdate()
    {
        var prompt = Model.prompt;
        Shown = !hiddenForThisMatch() && !string.IsNullOrEmpty(prompt.Text);
        var expanded = Model.expanded;

        ExpandedBackground.SetActive(Shown && expanded);
        Title.SceneObject.SetActive(Shown && expanded);
        Prompt.SceneObject.SetActive(Shown && expanded);
        CollapsedBackground.SetActive(Shown && !expanded);
        CollapseButtonInstantiator.SceneObject.SetActive(Shown);
        unfoldedIcon?.SetActive(expanded);
        foldedIcon?.SetActive(!expanded);
        OKButton.SetActive(Shown && expanded && prompt.ShowOKButton);

        var buttonHeight = OKButtonTarget.LocalScale.Y;
        var padding = backgroundPadding + (OKButton.ActiveSelf ? buttonHeight : 0f);
        if (prompt.ButtonText is { } key)
            buttonLabel.Text = L.LT(key) ?? "";

        if (!Shown)
            return;

        Title.Text = L.LocalizeIfNeeded(prompt.Title) ?? "";
        Prompt.Text = L.LT(prompt.Text) ?? "";

        // A title that takes a second line pushes the text and the panel's bottom down by that line.
        var line = Title.GetTextSize("A").Y;
        var secondLine = line > 0f && Title.TextSize.Y > 1.5f * line ? line * Title.Transform.LocalScale.Y : 0f;
        Prompt.Transform.LocalPosition = Prompt.Transform.LocalPosition with { Y = promptY - secondLine };
        var height = padding + secondLine + Prompt.TextSize.Y * Prompt.Transform.LocalScale.Y;
        var background = ExpandedBackground.Transform;
        background.LocalScale = background.LocalScale with { Y = height };
        background.LocalPosition = background.LocalPosition with { Y = Top - height / 2f };
        OKButton.Transform.LocalPosition = OKButton.Transform.LocalPosition with { Y = Top - height + buttonHeight / 2f };
    }

    /// <summary>
    /// Against a computer, outside the lessons, nobody else reveals anything worth a panel; the lessons' first opponent neither.
    /// </summary>
    private bool hiddenForThisMatch() => matchModel?.GetOpponentIndex() is { } opponent && (!matchModel.IsTutorialGame || opponent == 1);

    private void collapse() => Model.expanded = !Model.expanded;
}

/// <summary>The panel's OK button.</summary>
public sealed class InfoPanelOKButton : Behaviour
{
    [Authored]
    public InfoPanel infoPanel = null!;

    public void OnClick() => infoPanel.OKButtonClicked();
}
