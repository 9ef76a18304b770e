namespace GloopRumble.Engine;

/// <summary>How a rigid body moves.</summary>
public enum BodyType
{
    /// <summary>Falls under gravity, takes forces and is pushed by what it hits.</summary>
    Dynamic,

    /// <summary>Moves only by its velocity or by <see cref="RigidBody.MovePosition"/>; nothing pushes it.</summary>
    Kinematic,

    /// <summary>Stays where its object is put.</summary>
    Static,
}
