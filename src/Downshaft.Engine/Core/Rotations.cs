using System.Numerics;

namespace Downshaft.Engine.Core;

/// <summary>Rotations from angles in degrees, applied about z, then x, then y.</summary>
public static class Rotations
{
    private const float ToRadians = MathF.PI / 180f;

    /// <summary>A rotation from Euler angles in degrees.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * ToRadians, x * ToRadians, z * ToRadians);

    /// <summary>Euler angles in degrees (x, y, z, each in −180..180, x in −90..90) of a rotation, the inverse of
    /// <see cref="Euler"/>.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        float x = MathF.Asin(Math.Clamp(2f * (q.W * q.X - q.Y * q.Z), -1f, 1f));
        float y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(x, y, z) / ToRadians;
    }

    /// <summary>A turn about the vertical axis (facing).</summary>
    public static Quaternion Yaw(float degrees) => Euler(0, degrees, 0);

    /// <summary>A turn about the depth axis (in the picture plane).</summary>
    public static Quaternion Roll(float degrees) => Euler(0, 0, degrees);

    /// <summary>Spherical blend from a towards b by t, clamped to 0..1.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Math.Clamp(t, 0f, 1f));

    /// <summary>True when two rotations are the same turn (within a small tolerance).</summary>
    public static bool Same(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 0.99999f;
}
