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
}
