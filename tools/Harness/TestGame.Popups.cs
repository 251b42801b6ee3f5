using DV.UIKit;
using HUX.Popups;

namespace Vantoria.Harness;

// The services' popups and forms and the kit's popups, as a player meets them.
public sealed partial class TestGame
{
    private const string LegalRecordKey = "SavedAppData-HUXLegal";

    /// <summary>The buttons that get a popup out of the way, the most harmless first.</summary>
    private static readonly string[] Dismissals = ["Close", "Cancel", "Not Now", "No", "OK", "Back", "Save Choices", "Continue"];

    /// <summary>
    /// Lets the terms notice greet the launch. Without it the terms count as accepted, so they get in no test's way.
    /// </summary>
    public bool MeetsTerms { get; set; }

    /// <summary>The file name or the title of the service popup that shows.</summary>
    public string? ServicePopup =>
        Scene.Get<PopupDisplay>().Node.Active && PopupManager.Main.CurrentPopup is { } popup ? popup.Name : null;

    /// <summary>The buttons of the popup or form that is on top.</summary>
    public static IEnumerable<UIButton> PopupButtons => Scene.Root.Descendants<UIButton>().Where(button =>
        button.IsActiveAndEnabled && button.Node.WorldScale.X > 0 && UIPointer.TargetAt(ScreenPointOf(button.Node)) == button);

    /// <summary>Lets the popup on top settle, clicks its button with this text or name, and lets the screen settle again.</summary>
    public void Choose(string text)
    {
        Run(0.4f);
        RunUntil(() => FindPopupButton(text) is not null, limit: 5, $"a popup's button \"{text}\" can be pressed");
        Click(FindPopupButton(text)!.Node);
        Run(0.4f);
    }

    /// <summary>Clicks away whatever popups and forms are up, the top one first.</summary>
    public void DismissPopups()
    {
        for (int tries = 0; UIKitManager.InAnyPopup; tries++)
        {
            if (tries == 20) throw new TimeoutException("A popup does not go away.");
            Run(0.5f);
            if (UIKitManager.InAnyPopup) ClickPopupAway();
            Run(0.4f);
        }
    }

    /// <summary>Swipes a passcode on one half of the ribbon of the popup that shows, and closes that popup.</summary>
    public void EnterPasscode(PopupCodeButton area, params IEnumerable<Swipe> swipes)
    {
        Run(0.4f);
        SwipePasscode(area, swipes);
        Choose("Close");
    }

    public void SwipePasscode(PopupCodeButton area, IEnumerable<Swipe> swipes)
    {
        var start = ScreenPointOf(area.Node);
        foreach (var swipe in swipes)
        {
            Drag(start, start + 40 * swipe switch
            {
                Swipe.Up => Vector2.UnitY,
                Swipe.Down => -Vector2.UnitY,
                Swipe.Left => -Vector2.UnitX,
                _ => Vector2.UnitX,
            });
        }
    }

    /// <summary>Opens a developer menu from the play screen, by way of the rules.</summary>
    public void OpenDeveloperMenu(bool isInternal = true)
    {
        Press("How to play");
        var display = Scene.Get<PopupDisplay>();
        var area = isInternal ? display.CodeButtonInternal : display.CodeButtonPublic;
        EnterPasscode(area, area.Passcode);
    }

    private void ClickPopupAway() =>
        Click((Dismissals.Select(FindPopupButton).OfType<UIButton>().FirstOrDefault() ?? PopupButtons.LastOrDefault()) is { } way
            ? ScreenPointOf(way.Node)
            : Vector2.One);

    private static UIButton? FindPopupButton(string text) => PopupButtons.FirstOrDefault(button => IsCalled(button, text));

    private void SetUpTerms()
    {
        if (!MeetsTerms && !Preferences.HasKey(LegalRecordKey))
            Preferences.SetString(LegalRecordKey, """{"cTermsAndPrivacyAccepted":true}""");
    }
}
