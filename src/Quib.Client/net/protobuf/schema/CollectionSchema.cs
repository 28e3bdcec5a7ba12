/*
 * Defines the messages that carry lists of archetypes and the contents and counts of collections.
 * WireReader.ReadFields calls a message's ReadField once for each field it meets, and WireWriter
 * calls WriteFields, so the field numbers in the two methods must agree. Numbers that a message
 * does not know go to Retain. A repeated field adds an element per occurrence, a single nested
 * message merges into the one already there, and a plain value is replaced by the last one read.
 */
namespace Protobuf.Collection;

/// <summary>Every archetype, with the checksum of the whole list.</summary>
public sealed class AllArchetypesFound : ArchetypeListMessage;

/// <summary>The archetypes filed under one key.</summary>
public sealed class ArchetypesFound : ArchetypeListMessage
{
    /// <summary>
    /// Empty stands for absent: it is left out on writing, and a message without the field reads
    /// back as empty.
    /// </summary>
    public string Key { get; set; } = "";

    internal override void ReadField(int number, WireReader reader)
    {
        switch (number)
        {
            // Numbers 1 and 2 belong to the base class, so the first one free for this message is
            // 3.
            case 3:
                Key = reader.ReadString();
                break;
            default:
                // The base reads the archetypes and the checksum and retains unknown fields.
                // Without this call the whole list would be lost.
                base.ReadField(number, reader);
                break;
        }
    }

    internal override void WriteFields(WireWriter writer)
    {
        // The base goes first to keep the fields in ascending order.
        base.WriteFields(writer);
        writer.WriteOptionalString(3, Key);
    }
}

/// <summary>A change to the list of archetypes, with the checksum after it.</summary>
public sealed class ArchetypesUpdated : ProtobufMessage
{
    /// <summary>
    /// Created on first access, even when that is WriteFields asking for it, so callers never see
    /// null. There is no setter: change the content, not the list.
    /// </summary>
    public List<Archetype> Added => field ??= [];
    public List<UUID> Removed => field ??= [];
    public string Checksum { get; set; } = "";

    internal override void ReadField(int number, WireReader reader)
    {
        switch (number)
        {
            case 1:
                // A new message per occurrence keeps the entries apart. Passing in an earlier one
                // would merge two archetypes into one.
                Added.Add(reader.ReadMessage(new Archetype()));
                break;
            case 2:
                Removed.Add(reader.ReadMessage(new UUID()));
                break;
            // The checksum is field 3 here but field 2 in ArchetypeListMessage, because the
            // removed identifiers take number 2. The two layouts cannot be swapped.
            case 3:
                Checksum = reader.ReadString();
                break;
            default:
                Retain(reader);
                break;
        }
    }

    internal override void WriteFields(WireWriter writer)
    {
        writer.WriteMessages(1, Added);
        writer.WriteMessages(2, Removed);
        writer.WriteOptionalString(3, Checksum);
    }
}

/// <summary>Items that one account owns.</summary>
public sealed class Collection : ProtobufMessage
{
    /// <summary>
    /// Null when the field was absent, and then left out again on writing.
    /// </summary>
    public UUID? OwningAccountID { get; set; }
    public List<Item> Items => field ??= [];

    internal override void ReadField(int number, WireReader reader)
    {
        switch (number)
        {
            case 1:
                // Reuses the identifier read before, so that a second occurrence overwrites only
                // the halves it contains.
                OwningAccountID = reader.ReadMessage(OwningAccountID ?? new());
                break;
            case 2:
                Items.Add(reader.ReadMessage(new Item()));
                break;
            default:
                Retain(reader);
                break;
        }
    }

    internal override void WriteFields(WireWriter writer)
    {
        writer.WriteMessage(1, OwningAccountID);
        writer.WriteMessages(2, Items);
    }
}

/// <summary>One owned copy.</summary>
public sealed class Item : ProtobufMessage
{
    /// <summary>
    /// The four identifiers are optional and independent. Null means that the field did not arrive,
    /// while an identifier whose halves are both zero is still written.
    /// </summary>
    public UUID? ItemID { get; set; }
    public UUID? OwnerID { get; set; }
    public UUID? ArchetypeID { get; set; }
    /// <summary>
    /// Kept as the raw 64-bit number. An absent field and a 0 look the same after reading, since
    /// WriteVarint omits 0.
    /// </summary>
    public long Created { get; set; }
    public bool IsTradable { get; set; }
    public UUID? LockID { get; set; }
    public string Name { get; set; } = "";
    public UUID? InvoiceID { get; set; }
    public List<Attribute> Attributes => field ??= [];

    internal override void ReadField(int number, WireReader reader)
    {
        switch (number)
        {
            case 1:
                ItemID = reader.ReadMessage(ItemID ?? new());
                break;
            case 2:
                OwnerID = reader.ReadMessage(OwnerID ?? new());
                break;
            case 3:
                ArchetypeID = reader.ReadMessage(ArchetypeID ?? new());
                break;
            case 4:
                Created = reader.ReadInt64();
                break;
            case 5:
                // Any varint other than 0 counts as true. False is never written, so absence has
                // to mean false.
                IsTradable = reader.ReadBool();
                break;
            case 6:
                LockID = reader.ReadMessage(LockID ?? new());
                break;
            case 7:
                Name = reader.ReadString();
                break;
            case 8:
                InvoiceID = reader.ReadMessage(InvoiceID ?? new());
                break;
            case 9:
                // Attributes are kept in the order received, and nothing here rejects two with the
                // same name.
                Attributes.Add(reader.ReadMessage(new Attribute()));
                break;
            default:
                Retain(reader);
                break;
        }
    }

    internal override void WriteFields(WireWriter writer)
    {
        writer.WriteMessage(1, ItemID);
        writer.WriteMessage(2, OwnerID);
        writer.WriteMessage(3, ArchetypeID);
        writer.WriteVarint(4, Created);
        writer.WriteBool(5, IsTradable);
        writer.WriteMessage(6, LockID);
        // An empty name is not written. Reading the result back gives the same empty default.
        writer.WriteOptionalString(7, Name);
        writer.WriteMessage(8, InvoiceID);
        writer.WriteMessages(9, Attributes);
    }
}

/// <summary>How many copies of one archetype are owned.</summary>
public sealed class CollectionCount : ProtobufMessage
{
    public UUID? ArchetypeID { get; set; }
    /// <summary>
    /// A count of 0 takes no bytes: with Tradable 3 and Nontradable 0, only field 2 is written, as
    /// the bytes 16 and 3.
    /// </summary>
    public int Tradable { get; set; }
    public int Nontradable { get; set; }

    internal override void ReadField(int number, WireReader reader)
    {
        switch (number)
        {
            case 1:
                ArchetypeID = reader.ReadMessage(ArchetypeID ?? new());
                break;
            case 2:
                // Has to be a varint read, to match WriteVarint below. Another wire type on this
                // field raises InvalidDataException.
                Tradable = reader.ReadInt32();
                break;
            case 3:
                Nontradable = reader.ReadInt32();
                break;
            default:
                Retain(reader);
                break;
        }
    }

    internal override void WriteFields(WireWriter writer)
    {
        writer.WriteMessage(1, ArchetypeID);
        writer.WriteVarint(2, Tradable);
        writer.WriteVarint(3, Nontradable);
    }
}

/// <summary>The counts of a whole collection.</summary>
public sealed class CollectionCountFound : ProtobufMessage
{
    public List<CollectionCount> CollectionCountList => field ??= [];

    internal override void ReadField(int number, WireReader reader)
    {
        switch (number)
        {
            case 1:
                // One element per archetype entry as received. Entries that repeat an ArchetypeID
                // are not added together.
                CollectionCountList.Add(reader.ReadMessage(new CollectionCount()));
                break;
            default:
                Retain(reader);
                break;
        }
    }

    internal override void WriteFields(WireWriter writer) => writer.WriteMessages(1, CollectionCountList);
}

/// <summary>A whole collection.</summary>
public sealed class CollectionFound : ProtobufMessage
{
    public Collection? Collection { get; set; }

    internal override void ReadField(int number, WireReader reader)
    {
        switch (number)
        {
            case 1:
                // Occurrences merge into one collection: if the first holds two items and the
                // second one, Items ends up with three.
                Collection = reader.ReadMessage(Collection ?? new());
                break;
            default:
                Retain(reader);
                break;
        }
    }

    internal override void WriteFields(WireWriter writer) => writer.WriteMessage(1, Collection);
}

/// <summary>One chunk of a collection.</summary>
public sealed class CollectionFoundPart : ProtobufMessage
{
    /// <summary>
    /// Holds only this chunk's share of the items. Joining the chunks is not done by this class.
    /// </summary>
    public Collection? Collection { get; set; }
    /// <summary>
    /// The range is not checked against ChunkTotal on reading, and a number or total of 0 is left
    /// out on writing, so it cannot be told from a missing field.
    /// </summary>
    public int ChunkNum { get; set; }
    public int ChunkTotal { get; set; }

    internal override void ReadField(int number, WireReader reader)
    {
        switch (number)
        {
            case 1:
                Collection = reader.ReadMessage(Collection ?? new());
                break;
            case 2:
                ChunkNum = reader.ReadInt32();
                break;
            case 3:
                ChunkTotal = reader.ReadInt32();
                break;
            default:
                Retain(reader);
                break;
        }
    }

    internal override void WriteFields(WireWriter writer)
    {
        writer.WriteMessage(1, Collection);
        writer.WriteVarint(2, ChunkNum);
        writer.WriteVarint(3, ChunkTotal);
    }
}
