namespace Downshaft.Engine.Physics;

/// <summary>How the collision world treats a <see cref="Body"/>.</summary>
public enum BodyType
{
    /// <summary>Not moved by the world; its shapes stop dynamic bodies. Its object may still be moved by code.</summary>
    Static,

    /// <summary>Moved only by code setting its object's position; its shapes stop dynamic bodies and take part in
    /// trigger contacts.</summary>
    Kinematic,

    /// <summary>Falls under gravity, moves by its velocity and is pushed out of static and kinematic shapes.</summary>
    Dynamic,
}
