namespace Vantoria.Engine;

/// <summary>Lets its node fall and spin. It collides with nothing.</summary>
public sealed class RigidBody : Component, IPerFrame
{
    private const float Gravity = 9.81f;

    /// <summary>Resistance to being spun; by default that of a unit square of unit mass.</summary>
    public float Inertia { get; init; } = 1f / 6;

    public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float AngularVelocity { get; set; }

    public void AddTorqueImpulse(float impulse) => AngularVelocity += float.RadiansToDegrees(impulse / Inertia);

    public void OnFrame()
    {
        Velocity -= new Vector2(0, Gravity * Time.Delta);
        Node.Position += Velocity * Time.Delta;
        Node.Rotation += AngularVelocity * Time.Delta;
    }
}
