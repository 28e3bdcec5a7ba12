/*
 * Answers yes-or-no questions about avatar items from their attributes and data components, as
 * extension methods on ArchetypeComponent.
 */
using Group = jux.avatar.AvatarTypes.Group;

namespace jux.cards;

/// <summary>Questions about avatar items.</summary>
public static class ArchetypeExtensions
{
    /// <summary>
    /// An archetype without AvatarItemData is not hair.
    /// </summary>
    public static bool IsHair(this ArchetypeComponent item) => item.TryGetOne<AvatarItemData>() is { Group: Group.Hair };

    public static bool IsFree(this ArchetypeComponent item) => item.Attributes.Peek(GameAttributes.IsFree) ?? false;

    /// <summary>The item stands for wearing nothing in its slot.</summary>
    public static bool IsEmptyItem(this ArchetypeComponent item)
    {
        // Anything but Male, a missing gender included, takes the F names.
        var prefix = item.Attributes.Peek(GameAttributes.Gender) == GenderTypes.Male ? "M" : "F";
        // A male item in the Hat group is empty when its sprite text is "MNoHat". Facial hair has
        // one name for both genders, and a group that is not listed gives null, so its items never
        // count as empty.
        var empty = item.Attributes.Peek(GameAttributes.AvatarGroup) switch
        {
            Group.Face or Group.Shape => prefix + "NoFace",
            Group.Face_prop => prefix + "NoGlasses",
            Group.Facial_hair => "MBareFace",
            Group.Hair => prefix + "Bald",
            Group.Hat => prefix + "NoHat",
            Group.Jacket => prefix + "NoJacket",
            _ => null,
        };
        return empty is not null && item.Attributes.Peek(GameAttributes.AvatarSprite)?.DisplayText == empty;
    }
}
