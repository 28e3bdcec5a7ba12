namespace jux.avatar;

/// <summary>The vocabulary of avatars.</summary>
public static class AvatarTypes
{
    /// <summary>The slots of the paper doll.</summary>
    public enum Group
    {
        UNSET = -1,
        Eyes,
        Eyebrows,
        Face,
        Face_prop,
        face_makeup,
        Facial_hair,
        Hair,
        Hat,
        Jacket,
        Trousers,
        Mouth,
        Nose,
        Shirt,
        Shoes,
        Shape,
        Skin_color,
    }

    /// <summary>Whether an item is part of the figure or worn over it.</summary>
    public enum ItemType
    {
        Body,
        Clothes,
    }

    /// <summary>The bones of the avatar's rig, where its parts turn.</summary>
    public enum Pivot
    {
        Torso,
        Neck,
        Head,
        ArmFront,
        ForearmFront,
        HandFront,
        ArmBack,
        ForearmBack,
        HandBack,
        Pelvis,
        LegFront,
        KneeFront,
        FootFront,
        LegBack,
        KneeBack,
        FootBack,
    }

    /// <summary>Named by the rig's two figures; everywhere else an avatar's gender is a <see cref="GenderTypes"/>.</summary>
    public enum Gender
    {
        Male,
        Female,
    }
}
