/*
 * Opens a modal prompt at application scope, choosing its template by the authored flavours and
 * passing the header and body keys along with a BigTextDocumentData, whose file and folder names
 * tell the prompt's downloader which text to fetch.
 */
namespace jux.ui;

/// <summary>Lets a button open a long text.</summary>
public sealed class DisplayBigTextDocumentOnSelect : Behaviour
{
    [Authored, TextKey]
    public string HeaderLocKey = "";

    [Authored(Optional = true), TextKey]
    public string BodyLocKey = "";

    [Authored]
    public string FileName = "";

    [Authored]
    public string FolderName = "";

    [Authored]
    public string[] TemplateFlavorsToDisplay = [];

    public void Event_ShowDialog() =>
        new DisplayGameModalPrompt<TemplateLookupDataPrompt>(
            JuxModalScope.Application,
            new(
                new TemplateFlavorContext(TemplateFlavorsToDisplay),
                HeaderLocKey,
                BodyLocKey,
                new BigTextDocumentData(FileName, FolderName)
            )
        ).Execute();
}
