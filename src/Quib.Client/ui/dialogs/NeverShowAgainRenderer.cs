namespace jux.ui;

/// <summary>Joins the check box on its object to a hint's never-show-again choice.</summary>
public sealed class NeverShowAgainRenderer : Subscriber<NeverShowAgainData>
{
    protected override void modelChanged() => RequireComponent<CheckBox>().IsChecked = Model?.NeverShowAgain ?? false;

    private void OnActivate(bool isChecked)
    {
        if (Model is null || Model.NeverShowAgain == isChecked)
            return;

        Model.NeverShowAgain = isChecked;
        Model.Persist();
    }
}
