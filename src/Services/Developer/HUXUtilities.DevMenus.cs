/*
 * Builds the developer popups and carries out the button that was pressed. A Show or Change method
 * turns a table of labels and effects into buttons that share one Function value, and the matching
 * ButtonClicked method receives the button's index and runs the effect at that place in the same
 * table. Table order is therefore the contract between showing and clicking. Effects either open a
 * further popup or write to the save store, the install record or a service.
 */
using HUX.Popups;
using HUX.Saving;
using Function = HUX.Popups.HUXUtilitiesHUXFunctions;

namespace HUX.Helpers;

// The two developer menus and what they open. Each menu is a table of its buttons; Cancel follows the last.
public static partial class HUXUtilities
{
    private const string DevTitle = "Dev Mode";

    /// <summary>
    /// Its twelve entries take indexes 0 to 11, and Cancel takes 12. An entry can be inserted or
    /// moved freely, because the buttons and the click handler both read this table.
    /// </summary>
    private static readonly MenuEntry[] InternalMenu =
    [
        new("Enable Dev Mode", () => SetDevMode(true)),
        new("Disable Dev Mode", () => SetDevMode(false)),
        new("Change Group(s)", ShowChangeGroupPopup),
        new("Crash", () => throw new InvalidOperationException("A test crash from the developer menu.")),
        new("Log Helper Properties", LogHelperProperties),
        new("Change Ad Mode", ChangeAdMode),
        new("Consent/Privacy Info", ShowConsentAndPrivacyInfo),
        new("Consent Debug Geo", SetConsentDebugGeo),
        new("AL Mediation Debugger", ShowMediationDebugger),
        new("Change Test Tag", ShowChangeTestTagPopUp),
        new("Show Keywords", LogLocalKeywords),
        new("Change Mediator", ChangeMediator),
    ];

    /// <summary>
    /// The group entries come from TestGroup.All, so with five groups they take indexes 0 to 4 and
    /// the consent entry is 5. They open a group's value menu directly, without the group list in
    /// between.
    /// </summary>
    private static readonly MenuEntry[] PublicMenu =
    [
        .. TestGroup.All.Select(group => new MenuEntry($"Change Group{group.Suffix}", () => ChangeGroup(group.Field))),
        new("Consent/Privacy Info", ShowConsentAndPrivacyInfo),
        new("AL Mediation Debugger", ShowMediationDebugger),
    ];

    private static readonly MenuEntry[] GroupMenu =
        [.. TestGroup.All.Select(group => new MenuEntry($"Change {group.Name}", () => ChangeGroup(group.Field)))];

    /// <summary>
    /// The effect stores the enum's number, not the button's position: ForceOn is the second
    /// button, index 1, but saves 2. The list order can change freely, while the enum's numbers
    /// must not, as they are what is stored.
    /// </summary>
    private static readonly MenuEntry[] AdModeMenu =
    [
        .. new[] { HUXDebug.AdsMode.AppDefault, HUXDebug.AdsMode.ForceOn, HUXDebug.AdsMode.ForceOff }
            .Select(mode => new MenuEntry(mode.ToString(), () => HUXSave.SaveInt(HUXDebug.AdsModeKey, (int)mode))),
    ];

    /// <summary>
    /// Label and stored text are separate, so the last entry can show a longer label and still save
    /// ADMOB.
    /// </summary>
    private static readonly MenuEntry[] MediatorMenu =
    [
        new("AppDefault", () => SetDevMediator("AppDefault")),
        new("APPLOVIN", () => SetDevMediator("APPLOVIN")),
        new("AdMob [DEPREC]", () => SetDevMediator("ADMOB")),
    ];

    /// <summary>
    /// Runs parallel to TestGroup.All: ChangeGroup uses one index for both. A new group needs an
    /// entry here at the same place and a click handler with that index, or its menu would fail or
    /// change another group.
    /// </summary>
    private static readonly Function[] GroupFunctions =
    [
        Function.ChangeGroupPopupButtonClicked,
        Function.ChangeGroupSubPopupButtonClicked,
        Function.ChangeGroupSubSubPopupButtonClicked,
        Function.ChangeGroupSub3PopupButtonClicked,
        Function.ChangeGroupSub4PopupButtonClicked,
    ];

    private static HUXAnalytics.PersistentData Install => HUXAnalytics.Shared.Data;

    private static string IdLines =>
        $"\n<b>AFID:</b> {Sdks.Attribution.Id}\n<b>HUXID:</b> {Install.HuxId}\n<b>AdID:</b> {HUXLegal.Shared.AdID}";

    public static void ShowDevModePopup()
    {
        // Called before the text is composed, because IdLines reads the advertising id at that
        // moment.
        UpdateAdID();
        ShowMenu(DevTitle,
            $"<size=80%><b>Version:</b> {GetAppVersion()} // <b>Build:</b> {GetAppBuildOrVC()}\n"
            + $"<b>OS:</b> {Sdks.Device.OperatingSystem} // <b>HUX-SDKv:</b> {SdkVersion}\n"
            + $"<b>Groups:</b> {TestGroup.Joined('/')}\n"
            + $"<b>huxTestTag:</b>{Install.HuxTestTag}\n<b>DevMode:</b> {HUXDebug.IsDevMode} // <b>Ads:</b> {HUXDebug.ADS_MODE}{IdLines}",
            Buttons(InternalMenu, Function.DevModePopupButtonClicked), copyable: true);
        HUXAnalytics.Shared.SendEvent("cDevModeDialogShown");
    }

    /// <summary>
    /// Public and with a single index, like the other click handlers, since a popup button refers
    /// to it through its Function value and not through a delegate.
    /// </summary>
    public static void DevModePopupButtonClicked(int btnIndex) => Choose(InternalMenu, btnIndex);

    public static void ShowPublicDevModePopup()
    {
        UpdateAdID();
        ShowMenu(DevTitle,
            $"<b>Version:</b> {GetAppVersion()}\n<b>Build:</b> {GetAppBuildOrVC()}\n<b>OS Version:</b> {Sdks.Device.OperatingSystem}\n"
            + $"<b>HUX-SDK v:</b> {SdkVersion}\n<b>Groups:</b> {TestGroup.Joined('/')}\n<b>DevMode:</b> {HUXDebug.IsDevMode}\n"
            + $"<b>Mediator:</b> {HUXAdHelper.Shared.Mediator}{IdLines}",
            Buttons(PublicMenu, Function.PublicDevModePopupButtonClicked), copyable: true, inPairs: true);
        HUXAnalytics.Shared.SendEvent("cPublicDevModeDialogShown");
    }

    public static void PublicDevModePopupButtonClicked(int btnIndex) => Choose(PublicMenu, btnIndex);

    public static void ShowChangeGroupPopup() => ShowMenu(DevTitle,
        string.Join('\n', TestGroup.All.Select(group => $"<b>{group.Name}:</b> {group.Value}")),
        Buttons(GroupMenu, Function.DevModeChangeGroupPopupButtonClicked), copyable: true, inPairs: true);

    public static void DevModeChangeGroupPopupButtonClicked(int btnIndex) => Choose(GroupMenu, btnIndex);

    /// <param name="groupOrSubToChange">Such as "huxGroupSub3". Any other text stands for the first group.</param>
    public static void ChangeGroup(string groupOrSubToChange)
    {
        // When nothing matches, FirstOrDefault yields a default tuple whose Index is 0, which is
        // how unknown text ends up at the first group. For "huxGroupSub3" the index is 3, giving
        // the group's menu and ChangeGroupSub3PopupButtonClicked.
        int groupIndex = TestGroup.All.Index().FirstOrDefault(entry => entry.Item.Field == groupOrSubToChange).Index;
        var group = TestGroup.All[groupIndex];
        ShowMenu($"Change Group{group.Suffix}", $"<b>Current Group{group.Suffix}:</b> {group.Value}",
            Buttons(GroupValues(group), GroupFunctions[groupIndex]));
    }

    /// <summary>
    /// The value table is rebuilt for the click, so nothing is remembered between showing and
    /// pressing. The fixed index must agree with this handler's place in GroupFunctions.
    /// </summary>
    public static void ChangeGroupPopupButtonClicked(int btnIndex) => Choose(GroupValues(TestGroup.All[0]), btnIndex);

    public static void ChangeGroupSubPopupButtonClicked(int btnIndex) => Choose(GroupValues(TestGroup.All[1]), btnIndex);

    public static void ChangeGroupSubSubPopupButtonClicked(int btnIndex) => Choose(GroupValues(TestGroup.All[2]), btnIndex);

    public static void ChangeGroupSub3PopupButtonClicked(int btnIndex) => Choose(GroupValues(TestGroup.All[3]), btnIndex);

    public static void ChangeGroupSub4PopupButtonClicked(int btnIndex) => Choose(GroupValues(TestGroup.All[4]), btnIndex);

    public static void ChangeAdMode() =>
        ShowMenu("Change Ad Mode", $"Current Ad Mode: {HUXDebug.ADS_MODE}",
            Buttons(AdModeMenu, Function.ChangeAdModePopupButtonClicked));

    public static void ChangeAdModePopupButtonClicked(int btnIndex) => Choose(AdModeMenu, btnIndex);

    public static void ChangeMediator() => ShowMenu(
        "Change Mediator", $"Current Mediator: {HUXAdHelper.Shared.Mediator}",
        Buttons(MediatorMenu, Function.ChangeMediatorPopupButtonClicked));

    public static void ChangeMediatorPopupButtonClicked(int btnIndex) => Choose(MediatorMenu, btnIndex);

    public static void ShowConsentAndPrivacyInfo()
    {
        var legal = HUXLegal.Shared.Data;
        // Uses the same fallbacks as the consent parameter of the events, -1 for the law flag and
        // Missing for the answers, so the two can be compared.
        string[] lines =
        [
            $"cDeviceGeoForConsent: {legal.DeviceGeoForConsent}",
            $"cGDPRAppliesString: {legal.GDPRAppliesString}",
            $"cGDPRResponseRecorded: {legal.GDPRResponseRecorded}",
            $"{ConsentKeys.LawApplies} ID: {HUXSave.LoadInt(ConsentKeys.LawApplies, -1)}",
            .. ConsentKeys.Answers.Select(key => $"{key}: {HUXSave.LoadString(key, Missing)}"),
            $"cTermsAndPrivacyNoticeShown: {legal.TermsAndPrivacyNoticeShown}",
            $"cTermsAndPrivacyAccepted: {legal.TermsAndPrivacyAccepted}",
            $"cLimitAdTrackingEnabled: {legal.LimitAdTrackingEnabled}",
            $"doNotSell: {legal.DoNotSell}",
        ];
        ShowMenu("Consent and Privacy Info", string.Join('\n', lines), [Dismiss("Cancel")]);
    }

    public static void SetConsentDebugGeo() => App.Notices.Enqueue("Set device.country in settings.json and start a fresh install.");

    public static void ShowChangeTestTagPopUp() => PopupManager.Main.ShowPopup(new Popup
    {
        Title = "Change Test Tag",
        Description = $"<b>Current huxTestTag:</b> \n{Install.HuxTestTag}\n",
        IncludeInputField = true,
        Buttons = [new("Change Test Tag", [Function.ChangeTestTagButtonClicked]), Dismiss("Cancel")],
    });

    public static void ChangeTestTagButtonClicked()
    {
        // The text replaces the whole tag as typed. TestTag.Has looks for a code between commas,
        // so a single code must be entered as ",mg01,". Unlike a group change, this is saved at
        // once.
        Install.HuxTestTag = PopupManager.GetInputField();
        HUXAnalytics.Shared.SaveData();
    }

    public static void LogLocalKeywords() => ShowMenu(
        DevTitle, $"<size=50%>{string.Concat(GetKeywords().Select(keyword => $"{keyword}, "))}", [Dismiss("Close")], copyable: true);

    private static void ShowMediationDebugger() => Sdks.Mediation.ShowDebugger();

    /// <summary>
    /// The switch is stored first because MirrorLogSwitch reads it back from the store; the other
    /// way round it would copy the old state.
    /// </summary>
    private static void SetDevMode(bool enabled)
    {
        HUXSave.SaveBool(HUXDebug.DevModeKey, enabled);
        HUXDebug.MirrorLogSwitch();
    }

    private static void SetDevMediator(string mediator) => HUXSave.SaveString("huxDevMediator", mediator);

    // The change is stored at the next focus loss.
    private static MenuEntry[] GroupValues(TestGroup group) =>
        [.. Enumerable.Range(1, TestGroup.Count).Select(value => new MenuEntry($"{value}", () => group.Value = value))];

    /// <summary>
    /// An index past the table gives null and does nothing, which covers Cancel, placed right after
    /// the last entry. In a group's value menu, index 6 sets the value 7.
    /// </summary>
    private static void Choose(MenuEntry[] menu, int index) => menu.ElementAtOrDefault(index)?.Effect();

    /// <summary>
    /// Buttons keep the table's order and Cancel is appended, never put in front, since a leading
    /// button would shift each index by one against Choose.
    /// </summary>
    private static PopupButtonData[] Buttons(MenuEntry[] menu, Function function) =>
        [.. menu.Select(entry => new PopupButtonData(entry.Label, [function])), Dismiss("Cancel")];

    /// <summary>
    /// Carries no Function, so pressing it calls no handler here.
    /// </summary>
    private static PopupButtonData Dismiss(string label) => new(label, Color: PopupButtonColor.Slate);

    private static void ShowMenu(
        string title, string description, PopupButtonData[] buttons, bool copyable = false, bool inPairs = false) =>
        PopupManager.Main.ShowPopup(new Popup
        {
            Name = title,
            Title = title,
            Description = description,
            DescriptionCopyable = copyable,
            Include2ButtonsPerRow = inPairs,
            Buttons = buttons,
        });

    /// <summary>
    /// The effect is run by Choose at the click and not while the menu is built, so lambdas in the
    /// tables read current values.
    /// </summary>
    private sealed record MenuEntry(string Label, Action Effect);
}
