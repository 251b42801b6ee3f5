namespace HUX.Helpers;

public enum ConsentStatus { Unknown, NotRequired, Required, Obtained }

/// <summary>Asks for consent with a form of its own, and leaves the answer in the device's shared preferences.</summary>
public interface IConsentSdk
{
    ConsentStatus Status { get; }

    bool IsFormAvailable { get; }

    /// <param name="done">Told whether the update succeeded.</param>
    void UpdateInformation(bool underAgeOfConsent, Action<bool> done);

    /// <param name="done">Given the form, or nothing when it could not be loaded.</param>
    void LoadForm(Action<IConsentForm?> done);
}

public interface IConsentForm
{
    void Show(Action dismissed);
}
