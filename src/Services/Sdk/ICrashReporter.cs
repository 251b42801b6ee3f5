namespace HUX.Helpers;

/// <summary>Keeps what is needed to understand an error: the steps before it and facts about the install.</summary>
public interface ICrashReporter
{
    void LeaveBreadcrumb(string line);

    /// <summary>Reports an error that the game got over.</summary>
    void Report(Exception error);

    void SetUserId(string? id);

    void SetCustomKey(string name, string? value);
}
