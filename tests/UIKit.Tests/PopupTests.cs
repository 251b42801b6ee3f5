/*
 * Opens popups in a full test game, works them with clicks, drags and keys, and checks what is
 * shown, stored and raised. The constructor registers two functions that write their key and
 * option to _raised, so one list shows which actions ran, with what option and in what order.
 * Popups are mostly built in code; the last test loads the authored ones.
 */
namespace Vantoria.UIKit.Tests;

public sealed class PopupTests : IDisposable
{
    private static readonly Vector2 Outside = new(4, 480), Inside = new(270, 480);

    private readonly TestGame _game = TestGame.Start();
    private readonly List<string> _raised = [];

    public PopupTests()
    {
        foreach (string key in new[] { "first", "second" })
            UIKitManager.RegisterFunction(key, option => _raised.Add($"{key} {option}"));
    }

    [Theory]
    [InlineData(false, true, true, true)]
    [InlineData(true, true, true, false)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, true, false)]
    public void Only_a_click_wholly_outside_closes_a_popup_that_allows_it(
        bool prevented, bool beginsOutside, bool endsOutside, bool closes)
    {
        _game.ShowKitPopup(new UIKitPopup(new UIE_Padding { Padding = 200 }) { PreventOrganicClose = prevented });

        _game.Drag(beginsOutside ? Outside : Inside, endsOutside ? Outside : Inside);

        Assert.Equal(!closes, UIKitManager.InPopup);
    }

    [Fact]
    public void A_button_raises_its_own_action_once_though_its_renderer_is_refilled_or_clicked_while_leaving()
    {
        _game.Press("Play");
        // Built from the last to the first, since each popup names its successor. Closing the
        // first opens chained through OnClosePopup, and the button of chained opens last.
        var last = new UIKitPopup(new UIE_Button { Text = "Leave", OnClickKey = "second" });
        var chained = new UIKitPopup(new UIE_Button { Text = "On", OnClickKey = "first", OpenNewPopup = true, NextPopup = last });
        _game.ShowKitPopup(new UIKitPopup(new UIE_Button { Text = "Close" }) { OnClosePopup = chained });

        _game.PressKitRow("Close");
        _game.PressKitRow("On");
        // The body is taken once so that both clicks meet the same button, the second while its
        // popup is on the way out.
        var leave = TestGame.KitRow("Leave").Body;
        _game.Click(leave);
        _game.Click(leave);
        _game.Run(0.5f);
        UIKitManager.RerenderPopup();

        Assert.Equal(["first -1", "second -1"], _raised);
        Assert.Empty(TestGame.KitRows);
        Assert.False(UIPointer.IsOverUI);
    }

    [Fact]
    public void Switches_store_before_they_raise_and_links_and_stored_values_work_in_a_description()
    {
        HUXSave.SaveString("name", "Ada");
        // RegisterFunction adds to the handlers of a key: one press raises both "first 0" and
        // "stored False". The default of true makes sure that False comes from the store.
        UIKitManager.RegisterFunction("first", _ => _raised.Add($"stored {HUXSave.LoadBool("toggle", true)}"));
        _game.ShowKitPopup(new UIKitPopup(
            new UIE_Toggle { Text = "%SOUND%", SaveKey = "toggle", DefaultValue = true, OnChangeKey = "first" },
            new UIE_Checkbox { Text = "%SOUND%", SaveKey = "box", OnChangeKey = "second" },
            new UIE_Description { Text = "[[name/x] [none/y] [a] [a/b/c]" },
            new UIE_Description { Text = "<link=\"second\">link</link>", Alignment = UITextAlignment.Center }));

        // [name/x] becomes the stored Ada and [none/y] its fallback y, while brackets with no
        // slash or with two stay as written. The checkbox shows %SOUND% unchanged; the toggle has
        // it translated.
        foreach (string row in new[] { "Sound", "%SOUND%", "[Ada y [a] [a/b/c]", "<link=\"second\">link</link>" })
            _game.PressKitRow(row);

        Assert.Equal(["first 0", "stored False", "second 1", "second 0"], _raised);
        Assert.Contains("Off", TestGame.KitTexts);
    }

    [Fact]
    public void Typed_text_comes_back_and_space_is_a_shortcut_only_for_a_developer_who_is_not_typing()
    {
        var form = new UIKitPopup(new UIE_InputField { SaveKey = "note", ContentType = "Note" });
        _game.Tap(Key.Space);
        Assert.False(UIKitManager.InPopup);

        HUXSave.SaveBool("isDevModeEnabled", true);
        _game.Relaunch();
        _game.ShowKitPopup(form);
        _game.PressKitRow("Note");
        _game.Type("a");
        // Tap sends only the key, which must not open anything here; the space in the result comes
        // from typing " b".
        _game.Tap(Key.Space);
        _game.Type(" b");
        // Showing the form again ends the typing and reads the stored text, so the next space
        // counts as the shortcut.
        _game.ShowKitPopup(form);
        Assert.Equal(["a b"], TestGame.KitTexts);

        _game.Tap(Key.Space);
        _game.Run(0.5f);
        Assert.Equal("Debug", TestGame.KitTexts[0]);
    }

    [Fact]
    public void Rows_that_cannot_be_drawn_are_left_out_and_the_rest_fits_the_window_as_it_changes()
    {
        UIElement[] buttons = [.. Enumerable.Range(0, 9).Select(i => new UIE_Button { Text = $"{i}" })];
        _game.ShowKitPopup(new UIKitPopup(
            [.. buttons, new UIE_CustomElement { RendererIndex = 7 }, new UIE_OtherGame(), new UIE_Title { Text = "End" }]));

        Assert.Equal(["0", "1", "2", "3", "4", "End"], TestGame.KitTexts);
        Assert.Contains(_game.LogEntries, entry => entry.Message.StartsWith("Not enough Buttons", StringComparison.Ordinal));
        foreach (var window in new Vector2[] { new(1920, 400), new(200, 900) })
        {
            _game.WindowSize = window;
            _game.Step();
            var display = Scene.Get<UIKitPopupDisplay>();
            var share = display.PanelSize * display.Holder.WorldScale / Screen.SafeArea.Size;
            // The tighter side has to fill at least 80% of the safe area without passing its edge.
            Assert.InRange(Math.Max(share.X, share.Y), 0.8f, 1);
        }
    }

    [Fact]
    public void Every_authored_popup_shows_in_full()
    {
        foreach (string file in Content.List("popups/kit", "*.json"))
            _game.ShowKitPopup(UIKitPopup.Load(Path.GetFileNameWithoutExtension(file)));

        Assert.DoesNotContain(_game.LogEntries, entry => entry.Message.Contains("UIKitPopupDisplay"));
        // The developer popup holds a row of each element type, so the loop above meets all of
        // them; a new type needs a row there too.
        Assert.Equal(Enum.GetValues<UIElement.UIElementType>(),
            UIKitPopup.Load("developer").UIElements.Select(row => row.ElementType).Distinct().Order());
    }

    public void Dispose() => _game.Dispose();
}
