/*
 * Puts a registration sheet on screen through one view held statically for all controllers. Pop
 * obtains that view, listens for its Loaded event, hands it the model and places it under the
 * model's anchor; Loaded is passed on as RegistrationFormLoaded. Close destroys the view and
 * clears the static reference, so the next Pop instantiates another.
 */
namespace jux.decks;

/// <summary>Shows the registration sheet for a model and closes it again.</summary>
public class DeckRegistrationFormController(DeckRegistrationFormModel model)
{
    public const string DefaultTemplate = QuibDeckRegistrationFormView.Template;
    public const string ViewTemplate = QuibDeckRegistrationFormView.Template;

    private static QuibDeckRegistrationFormView? sharedView;

    /// <summary>Raised when the sheet closes; its source is the model.</summary>
    public event EventHandler? Closed;

    /// <summary>Raised when the shown sheet is whole, ready to be photographed.</summary>
    public event EventHandler? RegistrationFormLoaded;

    public bool open { get; private set; }
    public virtual QuibDeckRegistrationFormView? view { get; private set; }
    public virtual DeckRegistrationFormModel Model { get; private set; } = model;

    public virtual void SetView(QuibDeckRegistrationFormView? value) => view = value;

    public virtual void SetModel(DeckRegistrationFormModel value) => Model = value;

    public void Pop()
    {
        if (sharedView is not { Exists: true })
            sharedView = SceneObjectUtil.InstantiateResourceAs<QuibDeckRegistrationFormView>(ViewTemplate);
        // A repeated Pop on the same live view skips this, so one load raises
        // RegistrationFormLoaded once. Subscribing comes before SetModel so that a load during
        // that call is heard.
        if (view != sharedView)
        {
            view?.Loaded -= handleViewLoaded;
            sharedView.Loaded += handleViewLoaded;
        }
        view = sharedView;
        view.SetModel(Model);
        view.Transform.ParentToAndZeroPosition(Model.FormAnchor);
        open = true;
    }

    public void handleViewLoaded() => RegistrationFormLoaded?.Invoke(this, EventArgs.Empty);

    public virtual void Close()
    {
        view?.Loaded -= handleViewLoaded;
        if (view is { Exists: true })
            view.SceneObject.Destroy();
        sharedView = null;
        view = null;
        open = false;
        // Raised even when no sheet was open.
        Closed?.Invoke(Model, EventArgs.Empty);
    }
}
