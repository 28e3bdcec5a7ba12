using Numerics = System.Numerics;

namespace Quib.Engine.Maths;

/// <summary>A 4 by 4 transformation of column vectors: <c>a * b</c> applies b first.</summary>
/// <param name="Native">
/// The transpose, as the library multiplies row vectors. Its memory is the column-major layout that OpenGL reads.
/// </param>
public readonly record struct Matrix(Numerics.Matrix4x4 Native)
{
    public static Matrix Identity => new(Numerics.Matrix4x4.Identity);

    public Vector3 Translation => new(Native.M41, Native.M42, Native.M43);
    public float Determinant => Native.GetDeterminant();

    /// <summary>All zeros when the matrix flattens space and so has no inverse.</summary>
    public Matrix Inverse => Numerics.Matrix4x4.Invert(Native, out var inverse) ? new(inverse) : default;

    public float this[int row, int column] => Native[column, row];

    /// <summary>Scales, then rotates, then translates.</summary>
    public static Matrix Trs(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var m = Numerics.Matrix4x4.CreateFromQuaternion(new(rotation.X, rotation.Y, rotation.Z, rotation.W));
        return new(Numerics.Matrix4x4.Create(m.X * scale.X, m.Y * scale.Y, m.Z * scale.Z, new(position.X, position.Y, position.Z, 1f)));
    }

    public static Matrix Translate(Vector3 offset) => new(Numerics.Matrix4x4.CreateTranslation(offset.X, offset.Y, offset.Z));

    public static Matrix Scale(Vector3 scale) => new(Numerics.Matrix4x4.CreateScale(scale.X, scale.Y, scale.Z));

    public static Matrix Rotate(Quaternion rotation) => Trs(Vector3.Zero, rotation, Vector3.One);

    /// <summary>Maps a box in front of a viewer looking along +z onto -1 to 1 on each axis.</summary>
    public static Matrix Orthographic(float left, float right, float bottom, float top, float near, float far) =>
        Scale(new(2f / (right - left), 2f / (top - bottom), 2f / (far - near)))
        * Translate(new Vector3(left + right, bottom + top, near + far) / -2f);

    /// <summary>Maps the view of someone looking along +z onto -1 to 1 on each axis, after the division by w.</summary>
    public static Matrix Perspective(float verticalDegrees, float aspect, float near, float far)
    {
        var focal = 1f / MathF.Tan(verticalDegrees * Scalar.DegreesToRadians / 2f);
        return new(
            new()
            {
                M11 = focal / aspect,
                M22 = focal,
                M33 = (far + near) / (far - near),
                M34 = 1f,
                M43 = -2f * far * near / (far - near),
            }
        );
    }

    public Vector3 Axis(int index) => new(Native[index, 0], Native[index, 1], Native[index, 2]);

    /// <summary>Transforms a point by an affine matrix.</summary>
    public Vector3 MultiplyPoint(Vector3 point) => From(Numerics.Vector3.Transform(new(point.X, point.Y, point.Z), Native));

    /// <summary>Transforms a direction: the translation does not apply.</summary>
    public Vector3 MultiplyVector(Vector3 vector) => From(Numerics.Vector3.TransformNormal(new(vector.X, vector.Y, vector.Z), Native));

    /// <summary>Transforms a point by a projection, with the division by w.</summary>
    public Vector3 Project(Vector3 point)
    {
        var clip = this * new Vector4(point.X, point.Y, point.Z, 1f);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    public static Matrix operator *(Matrix outer, Matrix inner) => new(inner.Native * outer.Native);

    public static Vector4 operator *(Matrix matrix, Vector4 vector)
    {
        var result = Numerics.Vector4.Transform(new Numerics.Vector4(vector.X, vector.Y, vector.Z, vector.W), matrix.Native);
        return new(result.X, result.Y, result.Z, result.W);
    }

    public override string ToString() => Native.ToString();

    private static Vector3 From(Numerics.Vector3 value) => new(value.X, value.Y, value.Z);
}
