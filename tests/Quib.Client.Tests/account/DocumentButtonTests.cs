/*
 * Clicks a button set up for a document and follows the result from the popup manager's list to
 * the data given to the popup's view.
 */
namespace Quib.Client.Tests.account;

public sealed class DocumentButtonTests : ClientFixture
{
    [Fact]
    public void A_document_button_opens_its_document_in_a_popup_with_its_headings()
    {
        // The manager must be there before the click, since the popup is looked for in its list.
        var popups = Managers.AddComponent<PopupManagerBehaviour>();
        var view = new SceneObject("Document").With<SubscriptionProvider>().AsTemplate().Transform;
        var button = new SceneObject("Rules")
            .With(
                new BigTextButtonBehavior
                {
                    FileKey = "rules.txt",
                    FolderKey = "legal",
                    Header = "rules.title",
                    Subheader = "rules.updated",
                    IsModal = true,
                    ViewTemplate = view,
                }
            )
            .Spawn();

        // As the widget toolkit tells a clicked button.
        button.SendMessage("OnClick");

        // Fails unless the click opened exactly one popup.
        var opened = Assert.Single(popups.Popups);
        Assert.Equal((view, true), (opened.ViewTemplate, opened.IsModal));
        // The view carries the template's subscription provider, through which the popup's data
        // can be read.
        var shown = opened.View!.RequireComponent<SubscriptionProvider>().Data!;
        Assert.Equal(("rules.txt", "legal"), (shown.GetOne<BigTextDocumentData>().FileKey, shown.GetOne<BigTextDocumentData>().FolderKey));
        Assert.Equal("rules.title", shown.GetOne<PopupDialogModel>().Title);
    }
}
