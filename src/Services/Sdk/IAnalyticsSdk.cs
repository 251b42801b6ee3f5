namespace HUX.Helpers;

/// <param name="Value">A <see cref="long"/>, a <see cref="double"/>, a text or nothing.</param>
public readonly record struct AnalyticsParameter(string Name, object? Value);

/// <summary>Takes events with typed parameters, and facts about the user.</summary>
public interface IAnalyticsSdk
{
    /// <summary>The user property that says whether ads may be personalised: "true" or "false".</summary>
    const string AllowAdPersonalization = "allow_personalized_ads";

    /// <summary>Nothing may be logged before this is true, which can be some frames after <see cref="CreateApp"/>.</summary>
    bool HasApp { get; }

    bool CollectionEnabled { get; set; }

    void CreateApp();

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    void SetUserId(string? id);

    void SetUserProperty(string name, string? value);
}
