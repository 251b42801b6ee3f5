/*
 * Picks one of two stored transforms by the tablet flag and hands it to SetTransform, which writes
 * only the parts whose Update flag is set. Parts left off keep what the node already has.
 */
namespace HUX.EngineHelpers.AspectRatio;

/// <summary>Gives its node one transform on phones and another on tablets.</summary>
public sealed class AspectRatioTransform : AspectRatioChanger
{
    public bool UpdatePosition { get; init; }

    public bool UpdateRotation { get; init; }

    public bool UpdateScale { get; init; }

    public required CustomTransform PhoneTransform { get; init; }

    public required CustomTransform TabletTransform { get; init; }

    public override void UpdateAspectRatio(bool isTablet) => SetTransform(isTablet ? TabletTransform : PhoneTransform);

    public void SetTransform(CustomTransform customTransform)
    {
        if (UpdatePosition) Node.SetPosition(customTransform.Position, customTransform.LocalValues);
        if (UpdateRotation) Node.SetRotation(customTransform.Rotation, customTransform.LocalValues);
        // LocalValues governs position and rotation only; the scale is written as a local one
        // either way.
        if (UpdateScale) Node.LocalScale = customTransform.Scale;
    }

    public readonly record struct CustomTransform(bool LocalValues, Vector2 Position, float Rotation, Vector2 Scale);
}
