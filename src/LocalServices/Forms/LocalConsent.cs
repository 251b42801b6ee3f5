/*
 * Puts a consent form in the scene and turns the answer into strings of ones and zeros in the save
 * store. UpdateInformation has to run first, as Status stays Unknown and the form unavailable
 * until then. LoadForm hands out this same object, and Show builds a new form each time. Both
 * answer buttons close the form, store their set of purposes and then defer the caller's callback.
 */
using HUX.Helpers;
using HUX.Popups;
using HUX.Saving;
using static HUX.Popups.CanvasUi;

namespace Vantoria.LocalServices;

/// <summary>Asks for consent with a form in the window, once, and keeps the answer in the save store.</summary>
public sealed class LocalConsent(int layer) : Component, IConsentSdk, IConsentForm
{
    /// <summary>
    /// The length of each stored string. Purposes are numbered from 1, and one above this count
    /// would be left out by Store.
    /// </summary>
    private const int PurposeCount = 10;

    private bool _isUpdated;

    /// <summary>
    /// The order matters: an answer saved in an earlier run still reads as Unknown until
    /// UpdateInformation has run. After that, the mere presence of the key means Obtained, even if
    /// everything was refused.
    /// </summary>
    public ConsentStatus Status =>
        !_isUpdated ? ConsentStatus.Unknown
        : HUXSave.KeyExists(ConsentKeys.PurposeConsents) ? ConsentStatus.Obtained
        : ConsentStatus.Required;

    public bool IsFormAvailable => _isUpdated;

    public void UpdateInformation(bool underAgeOfConsent, Action<bool> done) => App.Defer(() =>
    {
        _isUpdated = true;
        HUXSave.SaveInt(ConsentKeys.LawApplies, 1);
        done(true);
    });

    public void LoadForm(Action<IConsentForm?> done) => App.Defer(() => done(this));

    public void Show(Action dismissed)
    {
        var form = new Form();
        // The chosen set starts empty and is shared with the two Choice rows, which change it in
        // place. Saving without a tick therefore stores a refusal of everything.
        HashSet<int> chosen = [], all = [ConsentKeys.StoragePurpose, ConsentKeys.PersonalisedAdsPurpose];
        Scene.Root.Add(form.Build("Your Privacy", 10.4f,
            new Node("Text", Text(
                "Vantoria keeps a log of your play on this computer and sends it nowhere. "
                    + "You can play just the same whatever you choose.",
                0.42f, new(7.7f, 2.4f), FontWeight.Medium)).At(0, 2.95f),
            Choice("Keep this installation's ids in the log", ConsentKeys.StoragePurpose, chosen).At(0, 0.8f),
            Choice("Allow personalised ads", ConsentKeys.PersonalisedAdsPurpose, chosen).At(0, -0.65f),
            Button("Accept All", Blue, new Vector2(6.2f, 1.2f), () => Answer(all)).At(0, -2.5f),
            Button("Save Choices", Blue, new Vector2(6.2f, 1.2f), () => Answer(chosen)).At(0, -3.9f)).Sorted(layer));

        // The answer is stored before the dismissal is deferred, so the caller finds the new
        // Status when it is called back.
        void Answer(HashSet<int> purposes) => form.Close(() =>
        {
            Store(purposes);
            App.Defer(dismissed);
        });
    }

    private static Node Choice(string text, int purpose, HashSet<int> chosen)
    {
        var box = Panel(new(0.85f, 0.9f), Paper, 0.25f);
        var tick = Picture("ui/check", 0.55f).At(0, DropEdge / 2).Inactive();
        var label = Text(text, 0.4f, new(6, 1.1f));
        label.Alignment = TextAlignment.Left;
        return Button(text, Flat(new(7.7f, 1.3f), Sand, 0.35f), Toggle,
            new Node("Box", box, tick).At(-3.15f, 0), new Node("Label", label).At(0.55f, 0));

        void Toggle()
        {
            // Remove succeeds only if the purpose was chosen, which turns the tick off. Otherwise
            // Add puts it in and returns true, so the tick and the set change together.
            tick.Active = !chosen.Remove(purpose) && chosen.Add(purpose);
            box.Color = tick.Active ? Green : Paper;
        }
    }

    private static void Store(HashSet<int> purposes)
    {
        // The character at position n, counted from 1, answers for purpose n. Purposes 1 and 3
        // give "1010000000".
        string consents = string.Concat(Enumerable.Range(1, PurposeCount).Select(purpose => purposes.Contains(purpose) ? '1' : '0'));
        string noInterests = new('0', PurposeCount);
        HUXSave.SaveString(ConsentKeys.PurposeConsents, consents);
        HUXSave.SaveString(ConsentKeys.PublisherConsent, consents);
        HUXSave.SaveString(ConsentKeys.PurposeLegitimateInterests, noInterests);
        HUXSave.SaveString(ConsentKeys.PublisherLegitimateInterests, noInterests);
    }
}
