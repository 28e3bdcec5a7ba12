/*
 * Checks the protobuf reader and writer down to the bytes, and the conversion of wire attributes
 * to typed ones. Tests give bytes as hex, build objects and pass them through bytesOf, or compare
 * with protobuf-net, for which the Their classes describe the same fields. An attribute's raw
 * Variant is converted to the type that the definition for its key asks for. A mismatch logs an
 * error, which TakeErrors hands over once.
 */
using ProtoBuf;
using Variant = Protobuf.Object;

namespace Quib.Client.Tests.net;

public sealed class ProtobufTests : WireFixture
{
    /// <summary>
    /// A tag is the field number times eight plus the wire type. Zero values of a Variant are left
    /// out, even the negative zero in 3D00000080, but a UUID writes both halves. Field 15 keeps its
    /// zero in two bytes, 8000, as unknown fields are copied raw. The two 0A parts of the archetype
    /// are halves of one UUID and merge into 0x12 = 18 bytes. In a list, the unknown 1000 is
    /// dropped and the empty element 0A00 stays.
    /// </summary>
    [Theory]
    [InlineData(typeof(Protobuf.Attribute), "0801", "0801")]
    [InlineData(typeof(Protobuf.UUID), "", "090000000000000000110000000000000000")]
    [InlineData(typeof(Protobuf.Collection.Item), "20FFFFFFFFFFFFFFFFFF01", "20FFFFFFFFFFFFFFFFFF01")]
    [InlineData(typeof(Variant), "3000 0805 3D00000080 2200", "0805")]
    [InlineData(typeof(Variant), "78 8000 0803 820102ABCD 220141", "0803 220141 78 8000 820102ABCD")]
    [InlineData(typeof(Protobuf.Archetype), "0A09090100000000000000 0A09110200000000000000", "0A12 090100000000000000 110200000000000000")]
    [InlineData(typeof(Protobuf.Attribute[]), "0A020802 1000 0A00", "0A020802 0A00")]
    public void Bytes_are_written_again_in_order_with_unknown_fields_last(Type type, string read, string written) =>
        Assert.Equal(hex(written), bytesOf(ProtobufProcessor.Serializer.Deserialize(hex(read), type)));

    /// <summary>
    /// 0809 is an undefined kind, 0880 a number cut short, and 0A00 a known field with the wrong
    /// wire type. 22FFFFFFFF07 claims a string of 2,147,483,647 bytes, and with 0F the length no
    /// longer fits an int. In 1201 0801 the inner value is one byte long, so its tag 08 has no
    /// number within its bounds. 3D0000 has two of a float's four bytes, and 00 is field number 0,
    /// which protobuf forbids.
    /// </summary>
    [Theory]
    [InlineData("0809")]
    [InlineData("08FFFFFFFFFFFFFFFFFF01")]
    [InlineData("0880")]
    [InlineData("0A00")]
    [InlineData("22FFFFFFFF07")]
    [InlineData("22FFFFFFFF0F")]
    [InlineData("1201 0801")]
    [InlineData("3D0000")]
    [InlineData("00")]
    public void Malformed_bytes_fail_the_read(string bytes) =>
        Assert.ThrowsAny<Exception>(() => ProtobufProcessor.Deserialize<Variant>(hex(bytes)));

    [Fact]
    public void Nesting_without_end_fails_the_read()
    {
        var nested = new Variant();
        // Each round wraps the last value in a new array. The read has to end in an exception, as
        // a stack overflow can't be caught and would end the process.
        for (var depth = 0; depth < 1000; depth++)
            nested = new() { ArrayValue = { nested } };
        Assert.Throws<InvalidDataException>(() => ProtobufProcessor.Deserialize<Variant>(bytesOf(nested)));
    }

    [Fact]
    public void Another_library_writes_and_reads_the_same_bytes()
    {
        // The values test lengths on the wire: -1 takes ten bytes, and 9000 é make 18,000 bytes of
        // UTF-8, so the length itself needs three.
        var theirs = new TheirItem
        {
            Id = new() { Lo = 0x99AABBCCDDEEFF00, Hi = 0xF1E2D3C4B5A64788 },
            Created = -1,
            Name = new string('é', 9000),
        };
        theirs.Attributes.Add(
            new()
            {
                Name = -70000,
                Value = new()
                {
                    Kind = 5,
                    Number = -2,
                    Fraction = 0.5f,
                },
            }
        );
        var stream = new MemoryStream();
        Serializer.Serialize(stream, theirs);

        var ours = ProtobufProcessor.Deserialize<Protobuf.Collection.Item>(stream.ToArray());
        Assert.Equal((Id, -1, theirs.Name), (ours.ItemID!.ToGuid().ToString(), ours.Created, ours.Name));
        Assert.Equal(
            (-70000, -2, 0.5f),
            (ours.Attributes[0].Name, ours.Attributes[0].Value!.IntValue, ours.Attributes[0].Value!.FloatValue)
        );

        // Setting the id again from a Guid brings ToProtoGuid under the byte comparison too.
        ours.ItemID = Guid.Parse(Id).ToProtoGuid();
        Assert.Equal(stream.ToArray(), bytesOf(ours));
    }

    [Fact]
    public void An_envelope_gives_the_counterpart_with_typed_attributes()
    {
        ProtobufProcessor.RegisterProtobufCounterpart(typeof(Card), new(typeof(Protobuf.Archetype)));
        var archetype = new Protobuf.Archetype
        {
            Attributes =
            {
                attribute(Health.Key, 60),
                attribute(Tags.Key, new[] { "a", "b" }),
                attribute(Evolves.Key, Guid.Parse(Id).ToProtoGuid()),
                attribute(Kind.Key, "Power"),
                attribute(Title.Key, new LocalizableText("title")),
                attribute(99, "unknown"),
            },
        };
        var payload = bytesOf(archetype);
        var head = bytesOf(new Protobuf.ProtoMessage { MessageName = "fhw.Protobuf.Archetype", MessageTag = 5 });

        // 0x2A is field 5 with wire type 2, matching the MessageTag in the head. The payload
        // length is written as a single varint byte, which holds at most 127, so a longer payload
        // would need more bytes here.
        var card = Assert.IsType<Card>(ProtobufProcessor.Deserialize((byte[])[.. head, 0x2A, (byte)payload.Length, .. payload]));
        Assert.Equal<object?>(
            [60, new[] { "a", "b" }, new ArchetypeID(Id), SampleKind.Power, new LocalizableText("title")],
            card.Attributes.Select(read => read.ObjectValue)
        );
        Assert.Contains("Archetype", Assert.Throws<InvalidOperationException>(() => ProtobufProcessor.Deserialize(head)).Message);
    }

    [Fact]
    public void Converting_into_a_set_gives_what_copying_the_converted_attributes_gives()
    {
        // Health comes twice, Tags holds a bool, 99 has no definition and Evolves has only an
        // original value. Health, Kind, Title and Evolves remain, hence the count of 4, and
        // Evolves takes its original as its value.
        Protobuf.Attribute[] wire =
        [
            new()
            {
                Name = Health.Key,
                Value = ProtobufExtensions.FromObject(60),
                ModValue = ProtobufExtensions.FromObject(5),
            },
            attribute(Kind.Key, "Power"),
            attribute(Title.Key, new LocalizableText("title")),
            attribute(Tags.Key, true),
            attribute(99, "unknown"),
            new() { Name = Evolves.Key, OriginalValue = ProtobufExtensions.FromObject(Guid.Parse(Id).ToProtoGuid()) },
            attribute(Health.Key, 70),
        ];

        var copied = new MutableAttributes(wire.Select(raw => raw.TryToIAttribute(out var typed) ? typed : null), 8);
        // The constructor has run through the lazy Select, so its errors are logged by now. Taking
        // them here keeps the two counts apart.
        var copyErrors = TakeErrors().Count;
        var converted = wire.ToMutableAttributes(8);

        Assert.Equal((1, 1), (copyErrors, TakeErrors().Count));
        Assert.Equal(4, converted.Count);
        Assert.Equal(copied.Select(describe), converted.Select(describe));
        Assert.Equal(new ArchetypeID(Id), converted.GetAttribute(Evolves).Value);

        static (int, object?, object?, object?, ulong) describe(BaseAttribute attribute) =>
            (attribute.Name, attribute.ObjectValue, attribute.ObjectOriginalValue, attribute.ObjectModValue, attribute.Version);
    }

    [Fact]
    public void A_patched_archetype_keeps_its_attribute_objects_and_only_the_received_values_change()
    {
        var held = new MutableAttributes([Health.Factory(60), Kind.Factory(SampleKind.Power)]);
        var (health, kind) = (held.GetAttribute(Health), held.GetAttribute(Kind));
        var archetype = new ArchetypeComponent(new ArchetypeID(Id), held);
        // Cloned before the patch, so that UpdateWith on the clone can be compared with
        // UpdateAttributes on the set itself.
        var merged = held.Clone();
        var before = (health.Version, kind.Version);
        Protobuf.Attribute[] patch =
        [
            attribute(Health.Key, 80),
            attribute(99, "unknown"),
            attribute(Title.Key, new LocalizableText("title")),
        ];

        archetype.UpdateAttributes(patch);
        merged.UpdateWith(patch.ToAttributes());

        Assert.Same(health, held.GetAttribute(Health));
        Assert.Same(kind, held.GetAttribute(Kind));
        Assert.Equal(merged.Select(describe), held.Select(describe));
        Assert.Equal((80, SampleKind.Power, 3), (health.Value, kind.Value, held.Count));
        Assert.Equal((before.Item1 + 1, before.Item2), (health.Version, kind.Version));

        static (int, object?, object?, object?) describe(BaseAttribute attribute) =>
            (attribute.Name, attribute.ObjectValue, attribute.ObjectOriginalValue, attribute.ObjectModValue);
    }

    [Fact]
    public void A_json_value_from_the_wire_reads_as_its_text_does_and_keeps_its_text()
    {
        var sent = ProtobufExtensions.FromObject(new LocalizableText("title"));
        var broken = new Variant { ObjectType = Variant.Type.JSON, StringValue = """{"key":""" };
        var (received, receivedBroken) = (arrived(sent), arrived(broken));

        Assert.Equal(new LocalizableText("title"), received.ToObject(typeof(LocalizableText)));
        Assert.Null(receivedBroken.ToObject(typeof(LocalizableText)));
        var fromBytes = Assert.Single(TakeErrors()).Message;
        // The same broken text, once from received bytes and once from a string set by hand, must
        // give the same complaint.
        Assert.Null(broken.ToObject(typeof(LocalizableText)));
        Assert.Equal(Assert.Single(TakeErrors()).Message, fromBytes);
        // Compared after ToObject, so reading the value mustn't use up or rewrite its text.
        Assert.Equal(bytesOf(sent), bytesOf(received));
        Assert.Equal(sent.StringValue, received.StringValue);

        static Variant arrived(Variant sent) => ProtobufProcessor.Deserialize<Variant>(bytesOf(sent));
    }

    [Fact]
    public void A_variant_of_the_wrong_kind_is_logged_and_kept_raw()
    {
        // Health is a number and gets an array, so the attribute keeps the Variant itself as its
        // value.
        Assert.IsType<MutableAttribute<Variant>>(attribute(Health.Key, new[] { 1 }).ToIAttribute());
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void A_saved_set_loads_again_until_its_file_is_damaged()
    {
        var path = Path.Combine(Folders.Data, "cache", "card");
        var saved = new ProtobufAttributes(path, [attribute(Health.Key, 60), attribute(Kind.Key, "Power")]);
        var health = saved.GetAttribute(Health);
        // The update stands for the whole set: Kind isn't in it and loses its value, while the
        // Health object fetched earlier shows 70. A new load finds 70 too, so the update has also
        // been saved.
        saved.UpdateWith([attribute(Health.Key, 70)]);
        Assert.Equal((70, null), (health.Value, saved.GetAttribute(Kind).Value));
        Assert.Equal(70, new ProtobufAttributes(path).GetAttribute(Health).Value);

        // One missing byte is enough to fail the load. The first try logs and throws an
        // IOException, the second a different exception.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..^1]);
        Assert.Throws<IOException>(() => new ProtobufAttributes(path));
        Assert.Single(TakeErrors());
        Assert.Throws<InvalidOperationException>(() => new ProtobufAttributes(path));

        // 9 is no defined kind, so writing fails; ToDisk logs that instead of throwing and leaves
        // no file behind.
        ProtobufProcessor.ToDisk(new Variant { ObjectType = (Variant.Type)9 }, path);
        Assert.Single(TakeErrors());
        Assert.False(File.Exists(path));
    }

    private static byte[] hex(string text) => Convert.FromHexString(text.Replace(" ", ""));

    private static Protobuf.Attribute attribute(int key, object value) =>
        new() { Name = key, Value = ProtobufExtensions.FromObject(value) };

    private static byte[] bytesOf(object value)
    {
        var stream = new MemoryStream();
        ProtobufProcessor.Serializer.Serialize(stream, value);
        return stream.ToArray();
    }

    private sealed record Card(ReadOnlyAttributes Attributes)
    {
        /// <summary>
        /// Turns the archetype that the processor has read into a Card, once the two are registered
        /// as counterparts.
        /// </summary>
        public static Card ConvertFromProtobuf(Protobuf.Archetype archetype) => new(archetype.Attributes.ToAttributes());
    }

    [ProtoContract]
    private sealed class TheirItem
    {
        [ProtoMember(1)]
        public TheirUuid? Id { get; set; }

        [ProtoMember(4)]
        public long Created { get; set; }

        [ProtoMember(7)]
        public string Name { get; set; } = "";

        [ProtoMember(9)]
        public List<TheirAttribute> Attributes { get; } = [];
    }

    [ProtoContract]
    private sealed class TheirUuid
    {
        [ProtoMember(1, DataFormat = DataFormat.FixedSize)]
        public ulong Lo { get; set; }

        [ProtoMember(2, DataFormat = DataFormat.FixedSize)]
        public ulong Hi { get; set; }
    }

    [ProtoContract]
    private sealed class TheirAttribute
    {
        /// <summary>
        /// ZigZag folds the sign into the lowest bit, so -70000 goes out as 139999 in three bytes.
        /// Number in the variant has no such format, and its -2 takes ten.
        /// </summary>
        [ProtoMember(1, DataFormat = DataFormat.ZigZag)]
        public int Name { get; set; }

        [ProtoMember(2)]
        public TheirVariant? Value { get; set; }
    }

    [ProtoContract]
    private sealed class TheirVariant
    {
        [ProtoMember(1)]
        public int Kind { get; set; }

        [ProtoMember(6)]
        public int Number { get; set; }

        [ProtoMember(7)]
        public float Fraction { get; set; }
    }
}
