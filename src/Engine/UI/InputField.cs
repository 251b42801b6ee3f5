/*
 * Edits text by keyboard, clipboard and pointer, with a caret and a scroll that follows it. A
 * press places the caret and takes the focus. On each frame OnFrame drops the focus if the press
 * fell elsewhere, reads the keys while the field has it, and then lets Arrange lay out text,
 * placeholder, caret and clip from the result. Typing, pasting and deleting all end in Replace,
 * which raises Edited. The focus is one static reference, so a field that takes it takes it from
 * the last.
 */
using System.Globalization;

namespace Vantoria.Engine;

/// <summary>Editable text inside a rectangle. It brings its own text, placeholder and caret; the background is the owner's.</summary>
public sealed class InputField : PointerTarget, IPerFrame
{
    /// <summary>In ems.</summary>
    private const float Margin = 0.5f, CaretWidth = 0.08f;

    private static InputField? s_focused;

    private readonly Node _window, _content;
    private readonly SpriteRenderer _caretBar;
    /// <summary>
    /// An index into Text in 16-bit units, from 0 to its length. Assigning Textbox.Text directly
    /// leaves it behind, so change the text through Text.
    /// </summary>
    private int _caret;
    private Vector2 _scroll;

    public InputField(TextLook look)
    {
        Textbox = new TextRenderer("", look) { RichText = false, Color = Color.Black };
        Placeholder = new TextRenderer("", look) { RichText = false, Color = Color.Black.WithAlpha(0.5f) };
        _caretBar = new SpriteRenderer(Shapes.RoundedRect(CaretWidth / 2)) { Enabled = false };
        _window = new Node("Window", _content = new Node("Text", Placeholder, Textbox, new Node("Caret", _caretBar)));
    }

    /// <summary>The player has put the caret into the field.</summary>
    public event Action? Selected;

    /// <summary>The player has changed the text.</summary>
    public event Action<string>? Edited;

    /// <summary>Some field has the keyboard, so keys are no shortcuts just now.</summary>
    public static bool IsTyping => s_focused is not null;

    /// <summary>For its look and colour, which the caret shares.</summary>
    public TextRenderer Textbox { get; }

    /// <summary>Shown while the field is empty.</summary>
    public TextRenderer Placeholder { get; }

    public string Text
    {
        get => Textbox.Text;
        // Puts the caret at the end. It neither raises Edited nor applies CharacterLimit.
        set => (Textbox.Text, _caret) = (value, value.Length);
    }

    /// <summary>The most 16-bit units that typing and pasting may leave in the field.</summary>
    public int CharacterLimit { get; set; } = 1000;

    public bool MultiLine { get; set; }

    public bool HasFocus => s_focused == this;

    public void Focus()
    {
        // Selected is raised only when the focus really changes hands, not on a second press in
        // the same field.
        if (HasFocus || !IsActiveAndEnabled) return;
        s_focused = this;
        Selected?.Invoke();
    }

    public void OnFrame()
    {
        // UIPointer runs before this, so a press on another field has already moved the focus
        // there.
        if (HasFocus && Input.WentDown(MouseButton.Left) && !IsHovered) s_focused = null;
        if (HasFocus) ReadKeys();
        Arrange();
    }

    protected internal override void OnPress()
    {
        base.OnPress();
        // Taking off the content's position removes offset, origin and scroll, which leaves a
        // point in the text's own space.
        _caret = Textbox.IndexAt(LocalPointer - _content.LocalPosition);
        Focus();
    }

    protected override void OnCreate() => Node.Add(_window);

    protected override void OnDisable()
    {
        base.OnDisable();
        // Otherwise IsTyping would stay true with no field reading the keys.
        if (HasFocus) s_focused = null;
    }

    /// <summary>
    /// Steps over a whole text element, so a surrogate pair counts as one move. At the end the
    /// length is 0 and the index stays.
    /// </summary>
    private int Next(int index) => index + StringInfo.GetNextTextElementLength(Text.AsSpan(index));

    /// <summary>
    /// The last element start before the index, or 0 if there is none.
    /// </summary>
    private int Previous(int index) => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < index);

    private int IndexNear(Vector2 offset) => Textbox.IndexAt(Textbox.CaretPosition(_caret) + offset);

    private void ReadKeys()
    {
        bool control = Input.IsHeld(Key.Control);
        var line = new Vector2(0, Textbox.Look.Size * TextLayout.LineHeight);
        // Only one branch runs a frame, and typed text goes before the keys.
        if (Input.TypedText.Length > 0) Insert(Input.TypedText);
        else if (control && Input.WentDown(Key.V)) Insert(App.Host.GetClipboard());
        else if (Input.WentDown(Key.Backspace)) Replace(Previous(_caret), _caret, "");
        else if (Input.WentDown(Key.Delete)) Replace(_caret, Next(_caret), "");
        else if (Input.WentDown(Key.Left)) _caret = Previous(_caret);
        else if (Input.WentDown(Key.Right)) _caret = Next(_caret);
        else if (Input.WentDown(Key.Up)) _caret = IndexNear(line);
        else if (Input.WentDown(Key.Down)) _caret = IndexNear(-line);
        else if (Input.WentDown(Key.Home)) _caret = 0;
        else if (Input.WentDown(Key.End)) _caret = Text.Length;
        else if (Input.WentDown(Key.Enter) && MultiLine) Insert("\n");
        else if (Input.WentDown(Key.Enter) || Input.WentDown(Key.Escape)) s_focused = null;
    }

    private void Insert(string text)
    {
        text = string.Concat(text.ReplaceLineEndings(MultiLine ? "\n" : " ").Where(c => c == '\n' || !char.IsControl(c)));
        // With a limit of 10 and 8 units present, a paste of 5 keeps 2. A text already over the
        // limit gets 0.
        int room = Math.Clamp(CharacterLimit - Text.Length, 0, text.Length);
        // The cut must not leave the first half of a surrogate pair.
        if (room > 0 && char.IsHighSurrogate(text[room - 1])) room--;
        Replace(_caret, _caret, text[..room]);
    }

    private void Replace(int start, int end, string text)
    {
        // Backspace at the start and Delete at the end come here with nothing to do and raise no
        // Edited.
        if (start == end && text.Length == 0) return;
        (Textbox.Text, _caret) = (Text[..start] + text + Text[end..], start + text.Length);
        Edited?.Invoke(Text);
    }

    // The caret does not blink, so that a waiting field costs no frames.
    private void Arrange()
    {
        float em = Textbox.Look.Size;
        var inner = Size - new Vector2(2 * Margin * em, Margin * em);
        Placeholder.Alignment = Textbox.Alignment = MultiLine ? TextAlignment.TopLeft : TextAlignment.Left;
        Placeholder.Box = Textbox.Box = MultiLine ? inner : default;
        Placeholder.Enabled = Text.Length == 0;
        // Wider than the inner box by a caret's width on each side, so the bar is not cut at the
        // edges.
        _window.Clip = Rect.Centered(inner + new Vector2(2 * CaretWidth * em, 0), Offset);

        var origin = MultiLine ? default : new Vector2(-inner.X / 2, 0);
        _caretBar.Enabled = HasFocus;
        if (HasFocus)
        {
            var caret = Textbox.CaretPosition(_caret);
            var reach = Vector2.Max(inner - new Vector2(0, em * TextLayout.LineHeight), default) / 2;
            var spare = Vector2.Max(Textbox.RenderedSize - inner, default);
            // First keeps the scroll within the overflow: text 12 wide in a box of 9 allows -3 to
            // 0.
            _scroll = Vector2.Clamp(_scroll, new Vector2(-spare.X, 0), new Vector2(0, spare.Y));
            // Then brings the caret into view, and being second it wins. In that single-line box
            // the origin is -4.5, so a caret at 12 allows -12 to -3, and the scroll becomes -3.
            _scroll = Vector2.Clamp(_scroll, -reach - origin - caret, reach - origin - caret);
            if (MultiLine) _scroll.X = 0;
            (_caretBar.Node.LocalPosition, _caretBar.Color) = (caret, Textbox.Color);
            (_caretBar.Unit, _caretBar.Size) = (em, new Vector2(CaretWidth, 1.1f) * em);
        }
        else
        {
            _scroll = default;
        }
        _content.LocalPosition = Offset + origin + _scroll;
    }
}
