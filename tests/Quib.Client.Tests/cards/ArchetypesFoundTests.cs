/*
 * Checks that ArchetypesFound writes each archetype of a received list to a file of its own and
 * collects the ids in the order of the list. A list with entries is worked through after Parse
 * returns, so the test steps until Loading is false, while an empty list is finished inside Parse
 * itself.
 */
namespace Quib.Client.Tests.cards;

public sealed class ArchetypesFoundTests : ClientFixture
{
    [Fact]
    public void Parsing_stores_each_archetype_under_its_guid_and_gathers_the_ids_in_wire_order()
    {
        Finder.Find<FHWDataManager>().Add(new GlobalConfigModel(ConfigFile.FromFileContents($"{ConfigKeys.ServerHost}=play.example")));
        var ids = Enumerable.Range(1, 23).Select(_ => Guid.NewGuid()).ToList();
        var wire = new Protobuf.Collection.ArchetypesFound();
        wire.Archetypes.AddRange(ids.Select(id => new Protobuf.Archetype { Guid = id.ToProtoGuid() }));
        var message = new ArchetypesFound(wire) { RawData = [1, 2, 3] };
        // The total is known from the wire list before parsing, while the ids are gathered only by
        // Parse.
        Assert.Equal((23, 0), (message.totalArchetypes, message.ArchetypeIDs.Count));
        Assert.Same(wire.Archetypes, message.getProtoArchetypeList());

        message.Parse();
        StepUntil(() => !message.Loading);

        Assert.Equal(1f, message.Progress);
        Assert.Equal(ids, message.ArchetypeIDs.Select(id => (Guid)id));
        // Reads back the last of the 23, which shows that Loading ends only after the final file
        // is written.
        var stored = (Protobuf.Archetype)
            ProtobufProcessor.Serializer.Deserialize(
                File.ReadAllBytes(EnvironmentAppData.GetPath(ids[22].ToString())),
                typeof(Protobuf.Archetype)
            );
        Assert.Equal(ids[22], stored.Guid!.ToGuid());

        message.CleanupAfterParse();
        Assert.Equal((null, null), (message.Message, message.RawData));
    }

    [Fact]
    public void An_empty_list_is_parsed_at_once()
    {
        var message = new ArchetypesFound(new());
        message.Parse();
        Assert.Equal((false, 1f, 0), (message.Loading, message.Progress, message.ArchetypeIDs.Count));
    }
}
