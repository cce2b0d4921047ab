namespace Tessaline.Platform;

/// <summary>A 3D vector of floats; the game uses z only for scale depth and world positions.</summary>
public readonly record struct Vec3(float X, float Y, float Z)
{
    public static readonly Vec3 Zero = new(0, 0, 0);
    public static readonly Vec3 One = new(1, 1, 1);

    public float Length => MathF.Sqrt(X * X + Y * Y + Z * Z);
    public Vec2 XY => new(X, Y);

    public static Vec3 operator +(Vec3 a, Vec3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Vec3 operator -(Vec3 a, Vec3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static Vec3 operator *(Vec3 a, float s) => new(a.X * s, a.Y * s, a.Z * s);
    public static Vec3 operator /(Vec3 a, float s) => new(a.X / s, a.Y / s, a.Z / s);

    public static float Distance(Vec3 a, Vec3 b) => (a - b).Length;

    /// <summary>Moves from <paramref name="from"/> toward <paramref name="to"/> by at most <paramref name="maxStep"/>.</summary>
    public static Vec3 MoveTowards(Vec3 from, Vec3 to, float maxStep)
    {
        var delta = to - from;
        float distance = delta.Length;
        if (distance <= maxStep || distance == 0) return to;
        return from + delta / distance * maxStep;
    }

    public override string ToString() => $"({X:0.###}, {Y:0.###}, {Z:0.###})";
}
