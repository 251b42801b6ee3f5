namespace HUX.Helpers;

/// <summary>Lets the player rate the game without leaving it.</summary>
public interface IReviewSdk
{
    /// <param name="done">Given the flow, or nothing on an error.</param>
    void RequestFlow(Action<IReviewFlow?> done);
}

public interface IReviewFlow
{
    /// <param name="done">Told, once the flow is over, whether it could be shown.</param>
    void Launch(Action<bool> done);
}
