/*
 * Uses the axis enums as vector indexes, so X, Y and Z must keep the values 0, 1 and 2, and AxisXY
 * must share its numbers with Axis. The AxisXY overloads cast and pass through the Axis ones, and
 * the setters return a changed copy.
 */
namespace fhw.core.util;

/// <summary>Reads and replaces the component of a vector that an axis names. An unknown axis reads 0 and changes nothing.</summary>
public static class AxisUtil
{
    public static float GetAxis(this Vector3 v, Axis axis) => axis is >= Axis.X and <= Axis.Z ? v[(int)axis] : 0f;

    public static float GetAxis(this Vector3 v, AxisXY axis) => v.ToV2().GetAxis(axis);

    public static float GetAxis(this Vector2 v, AxisXY axis) => v.ToV3().GetAxis((Axis)axis);

    public static Vector3 SetAxis(this Vector3 v, Axis axis, float value)
    {
        if (axis is >= Axis.X and <= Axis.Z)
            v[(int)axis] = value;
        return v;
    }

    /// <summary>
    /// Puts the old Z back, since an AxisXY with the value 2 would pass as Axis.Z and overwrite it.
    /// </summary>
    public static Vector3 SetAxis(this Vector3 v, AxisXY axis, float value) => v.SetAxis((Axis)axis, value).WithZ(v.Z);

    public static Vector2 SetAxis(this Vector2 v, AxisXY axis, float value) => v.ToV3().SetAxis(axis, value);

    public static Vector3 AxisAsVector3(this Axis axis, float value) => Vector3.Zero.SetAxis(axis, value);

    public static Vector3 AxisAsVector3(this AxisXY axis, float value) => Vector3.Zero.SetAxis(axis, value);

    public static Vector2 AxisAsVector2(this Axis axis, float value) => axis.AxisAsVector3(value);

    public static Vector2 AxisAsVector2(this AxisXY axis, float value) => axis.AxisAsVector3(value);
}
