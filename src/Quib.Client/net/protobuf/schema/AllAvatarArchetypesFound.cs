namespace Protobuf.quib.item;

/// <summary>Every avatar item, with the checksum of the list.</summary>
public sealed class AllAvatarArchetypesFound : ArchetypeListMessage;
