using HUX.Helpers;

namespace Vantoria.LocalServices;

/// <summary>Tells whether the player has answered the consent form.</summary>
public sealed class LocalConsent : Component, IConsentSdk
{
    public ConsentStatus Status => ConsentStatus.Required;

    public bool IsFormAvailable => false;

    public void UpdateInformation(bool underAgeOfConsent, Action<bool> done) => App.Defer(() => done(true));

    public void LoadForm(Action<IConsentForm?> done) => App.Defer(() => done(null));
}
