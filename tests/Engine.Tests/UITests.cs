/*
 * Drives pointer and keyboard input through the headless host and checks which element takes it.
 * Positions are in window units, with Middle on the centre of a canvas where elements sit by
 * default, and Corner away from the buttons and the field.
 */
namespace Vantoria.Engine.Tests;

public class UITests
{
    private static readonly Vector2 Middle = new(270, 480), Corner = new(5, 5);

    [Fact]
    public void The_target_drawn_on_top_takes_a_click_that_begins_and_ends_on_it()
    {
        List<string> clicks = [];
        Node Button(string name) => new(name, new UIButton { Size = new Vector2(100), Click = () => clicks.Add(name) });
        using var host = HeadlessHost.With(
            Canvas(new Node("Shade", new PointerTarget { CoversWindow = true }), Button("dialog").At(0, 200))
                .Sorted(2).Keep(out var dialog),
            Canvas(Button("under").Sorted(0), Button("over")).Sorted(1));

        // The shade lies on top here and swallows the click, so "over" gets nothing until the
        // dialog is switched off.
        host.Click(Middle);
        host.Click(Middle + new Vector2(0, 200));
        dialog.Active = false;
        host.Click(Middle);
        host.Drag(Corner, Middle);
        host.Drag(Middle, Corner);
        Assert.False(UIPointer.IsOverUI);
        host.Press(Middle);
        // Losing focus has to drop the press, so that no click follows when focus returns.
        host.SetFocus(false);
        host.SetFocus(true);
        host.Run(0.1f);

        Assert.Equal(["dialog", "over"], clicks);
    }

    [Fact]
    public void A_field_is_edited_by_whole_characters_up_to_its_limit_and_only_while_it_has_the_caret()
    {
        var field = new InputField(new TextLook(20)) { Size = new Vector2(200, 40), CharacterLimit = 8 };
        using var host = HeadlessHost.With(Canvas(field));

        host.Type("lost");
        host.Click(Middle);
        host.Type("ab😀cd");
        // Two steps left put the caret after the emoji; Backspace then removes it whole and Delete
        // takes the "c".
        foreach (var key in new[] { Key.Left, Key.Left, Key.Backspace, Key.Delete }) host.Tap(key);
        Assert.Equal("abd", field.Text);

        host.Clipboard = "1\r\n23😀456";
        host.SetKey(Key.Control, true);
        host.Tap(Key.V);
        // The line break turns into one space. The emoji counts as two and would make 9, so the
        // paste ends before it, although the 4 alone would still fit.
        Assert.Equal("ab1 23d", field.Text);

        // Just inside the left edge of the field, so the caret goes to the start.
        host.Click(Middle - new Vector2(95, 0));
        host.Type("<");
        host.Click(Corner);
        host.Tap(Key.Delete);
        Assert.Equal("<ab1 23d", field.Text);
        Assert.False(InputField.IsTyping);
    }

    private static Node Canvas(params ISceneElement[] elements) => new("Canvas", elements) { IsCanvas = true };
}
