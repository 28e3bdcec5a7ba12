namespace jux.app;

/// <summary>Fills the tables of card sets, from the server or from the copy on disk.</summary>
public sealed class RequestSetDataCommand : Command
{
    private bool handled;

    protected override IEnumerator execute()
    {
        var center = MessageCenterBehaviour.Find();
        center.AddListener<SetDataList>(onSets);
        center.SendMessage(new GetSetData());
        while (!handled)
            yield return null;
        center.RemoveListener<SetDataList>(onSets);
    }

    private void onSets(SetDataList list)
    {
        CardConstants.SetInfo.Load(list.Sets);
        handled = true;
    }
}
