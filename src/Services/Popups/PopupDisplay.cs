/*
 * Builds a card of nodes from a Popup and replaces it when the values it was built from change.
 * ShowPopup stores the popup and calls UpdateDisplay, which stacks the rows in a Column, takes the
 * card's height from the column's depth and then places the title and the code areas by that
 * height. OnFrame compares a fresh Shown with the one kept from the last build and scales the card
 * to the window. Clicks go back to PopupManager.Main, which decides what they do.
 */
using HUX.Helpers;
using static HUX.Popups.CanvasUi;

namespace HUX.Popups;

/// <summary>Draws a popup as a card, top to bottom, and keeps it fitted to the window and true to its record.</summary>
public sealed class PopupDisplay : Component, IPerFrame
{
    private readonly Node _resizer = new("Resizer");
    private PopupDisplaySettings _settings = new();
    private Popup? _displayedPopup;
    /// <summary>
    /// The values behind the present card. Record equality compares the Buttons array by reference,
    /// so a new array causes a rebuild and an element swapped inside the old one does not.
    /// </summary>
    private Shown _shown;
    private Node? _card;
    private InputField? _inputField;
    private float _height;

    // The two halves of the title's ribbon.
    public PopupCodeButton CodeButtonInternal { get; } = new() { SortingOrder = 1 };

    public PopupCodeButton CodeButtonPublic { get; } = new() { SortingOrder = 1 };

    public string InputString => _inputField?.Text ?? "";

    public void ShowPopup(Popup popup)
    {
        _displayedPopup = popup;
        // Must come before UpdateDisplay, which carries typed text over into the new field;
        // otherwise the answer to the last popup would appear in this one.
        ClearInputField();
        UpdateDisplay(popup);
        // Fits the scale to the new height at once instead of a frame later.
        OnFrame();
    }

    public void SetDisplaySettings(PopupDisplaySettings settings) => _settings = settings;

    public void ClearInputField() => _inputField?.Text = "";

    public void OnFrame()
    {
        // Catches changes made while the popup is up, such as an overridden description or new
        // legal data behind a filled-in variable.
        if (_displayedPopup is { } popup && Shown.Of(popup, _settings) != _shown) UpdateDisplay(popup);
        _resizer.Scale = PixelsPerUnit(_height + 2 * _settings.YPadding);
    }

    /// <summary>
    /// The code areas hang on the resizer and not on the card, so they outlive each rebuild and
    /// keep the swipes they remember.
    /// </summary>
    protected override void OnCreate() =>
        Node.Add(_resizer.With(new Node("Internal code", CodeButtonInternal), new Node("Public code", CodeButtonPublic)));

    private void UpdateDisplay(Popup popup)
    {
        // Read before the field is replaced, so that a rebuild in the middle of typing keeps the
        // text.
        string typed = InputString;
        _shown = Shown.Of(popup, _settings);
        _card?.Destroy();

        var column = new Column();
        // Only leaves room for the ribbon. The title itself is added once the height is known,
        // since it sits on the card's top edge.
        if (popup.Title.Length > 0) column.Skip(_settings.TitlePadding);
        if (popup.Description.Length > 0) AddDescription(column, popup);
        foreach (var illustration in popup.Illustrations) AddIllustration(column, illustration);
        _inputField = popup.IncludeInputField ? AddInputField(column, popup, typed) : null;
        if (popup.Buttons.Length > 0 && (popup.Title.Length > 0 || popup.Description.Length > 0)) AddDivider(column);
        AddButtons(column, popup);

        _height = column.Depth + 2 * _settings.InfoYPadding;
        // The column grows downward from its node, so raising it by half its depth centres it: a
        // depth of 6 runs from 3 down to -3.
        _card = new Node("Card", Card(new Vector2(_settings.Width, _height)), column.Node.At(0, column.Depth / 2));
        if (popup.Title.Length > 0) AddTitle(_card, popup.Title);
        PlaceCodeButtons();
        _resizer.Add(_card);

        _inputField?.Focus();
        // Subscribed after Focus, so that a Selected raised during that call does not set off the
        // haptic and the sound.
        _inputField?.Selected += PopupManager.Main.SelectInputField;
    }

    private void AddTitle(Node card, string title) => card.Add(
        Ribbon(Red, _settings.TitleWidth, Headline(title, _settings.TitleFontSize, _settings.TitleWidth - 0.7f)).At(0, _height / 2));

    private void PlaceCodeButtons()
    {
        // Each area covers one half of the card's width and straddles its top edge. With the
        // default settings each is 4.4 wide and 1.5 high, centred at -2.2 and 2.2.
        CodeButtonInternal.Size = CodeButtonPublic.Size = new Vector2(_settings.Width / 2, 2 * _settings.TitlePadding);
        CodeButtonInternal.Node.At(-_settings.Width / 4, _height / 2);
        CodeButtonPublic.Node.At(_settings.Width / 4, _height / 2);
    }

    private void AddDescription(Column column, Popup popup)
    {
        var text = Text(_shown.DescriptionText, _settings.DescriptionFontSize, weight: FontWeight.Medium);
        text.Box = new Vector2(_settings.InnerWidth, 0);
        var area = new PointerTarget { Size = text.RenderedSize with { X = _settings.InnerWidth } };
        area.Clicked += point =>
        {
            // Both calls run on every click and sort it out themselves: Open returns when no link
            // is found, and TryCopyDescription when the popup is not copyable.
            PopupHyperlinks.Open(text.LinkAt(point));
            PopupManager.Main.TryCopyDescription();
        };

        column.Add(area.Size.Y, new Node("Description", text, area));
        if (popup.DescriptionCopyable) column.Add(0.5f, CopyHint());
        column.Skip(_settings.DescriptionYPadding);
    }

    private static Node CopyHint() =>
        Button("Copy", Flat(new(1.6f, 0.44f), Sand, 0.2f), PopupManager.Main.TryCopyDescription,
            new Node("Label", Text("Copy", 0.28f)));

    private void AddIllustration(Column column, Illustration illustration)
    {
        // The picture's well stands at the left edge and the caption at the right, 0.3 apart. By
        // default the inner width is 7.7, so the well runs from -3.85 to -0.85 and the caption,
        // 4.4 wide, from -0.55 to 3.85.
        var (well, edge) = (_settings.PictureSize, _settings.InnerWidth / 2);
        var caption =
            Text(illustration.Text, _settings.CaptionFontSize, new Vector2(2 * edge - well.X - 0.3f, well.Y), FontWeight.Medium);
        caption.Alignment = TextAlignment.Left;

        column.Add(well.Y,
            new Node("Well", Flat(well, Sand, 0.3f), SideBySide(illustration.Art, well - new Vector2(0.3f))).At(well.X / 2 - edge, 0),
            new Node("Caption", caption).At(edge - caption.Box.X / 2, 0));
        column.Skip(_settings.DescriptionYPadding);
    }

    private static Node SideBySide(string[] names, Vector2 room)
    {
        const float gap = 0.08f;
        var pictures = Array.ConvertAll(names, name => Array.ConvertAll(name.Split('+'), Art.Get));
        // The first layer of each picture gives its size, and the last gap is taken off again:
        // widths 1 and 2 make 1.08 + 2.08 - 0.08 = 3.08. At least one name is needed, because Max
        // throws on an empty array.
        var size = new Vector2(pictures.Sum(layers => layers[0].Size.X + gap) - gap, pictures.Max(layers => layers[0].Size.Y));
        var row = new Node("Art").Scaled(Math.Min(room.X / size.X, room.Y / size.Y));
        float left = -size.X / 2;
        foreach (var layers in pictures)
        {
            row.Add(new Node("Picture", layers.Select(layer => new SpriteRenderer(layer))).At(left + layers[0].Size.X / 2, 0));
            left += layers[0].Size.X + gap;
        }
        return row;
    }

    private InputField AddInputField(Column column, Popup popup, string typed)
    {
        var box = PopupInputField.Build(popup, _settings, out var field);
        field.Text = typed;
        column.Skip(_settings.InputFieldYPadding);
        column.Add(field.Size.Y, box);
        column.Skip(_settings.InputFieldYPadding);
        return field;
    }

    private void AddDivider(Column column) => column.Add(
        _settings.DividerYHeight + 2 * _settings.DividerYPadding,
        new Node("Divider", Flat(new(_settings.InnerWidth, _settings.DividerYHeight), Sand, _settings.DividerYHeight / 2)));

    private void AddButtons(Column column, Popup popup)
    {
        float rowWidth = popup.Include2ButtonsPerRow ? _settings.InnerWidth : _settings.ButtonMaxXSize;
        // Numbered before being cut into rows, so that each button keeps its index in
        // popup.Buttons.
        foreach (var row in popup.Buttons.Index().Chunk(popup.Include2ButtonsPerRow ? 2 : 1))
        {
            // Adding one gap before dividing makes the row end flush with its width. A default
            // pair has pitch 7.88 / 2 = 3.94, so the buttons are 3.76 wide and centred at -1.97
            // and 1.97. An odd last button gets the whole 7.7.
            float pitch = (rowWidth + _settings.ButtonGap) / row.Length;
            var size = new Vector2(pitch - _settings.ButtonGap, _settings.ButtonYSize);
            column.Add(size.Y, row.Select((button, place) =>
                PopupButtonDisplay.Build(button.Item, button.Index, size).At((place - (row.Length - 1) / 2f) * pitch, 0)));
            column.Skip(_settings.ButtonGap);
        }
    }

    /// <summary>Stacks rows downward from its node.</summary>
    private sealed class Column
    {
        public Node Node { get; } = new("Info");

        public float Depth { get; private set; }

        public void Skip(float height) => Depth += height;

        public void Add(float height, params IEnumerable<Node> row)
        {
            // Each node keeps its own X and is centred in the new row, so Depth must still be the
            // row's top here. At depth 1, a row of height 2 is centred at -2 and leaves the depth
            // at 3.
            foreach (var node in row) Node.Add(node.At(node.LocalPosition.X, -Depth - height / 2));
            Skip(height);
        }
    }

    /// <summary>All that the card was built from. When any of it changes, the card is built again.</summary>
    private readonly record struct Shown(
        PopupDisplaySettings Settings, string Title, string Description, PopupButtonData[] Buttons, bool InPairs, bool HasInput,
        (bool DoNotSell, string? RequestId, bool HasConsent)? Legal)
    {
        public string DescriptionText
        {
            get
            {
                string text = Description.Replace("[n]", "\n");
                // Without legal data only the line breaks are replaced. A null request id removes
                // its placeholder, as Replace treats null as empty.
                return Legal is not { } legal ? text : text
                    .Replace("@doNotSell", legal.DoNotSell ? "Enabled" : "Disabled")
                    .Replace("@cDataRequestId", legal.RequestId)
                    .Replace("@CONSENT_STATUS", legal.HasConsent ? "yes" : "no")
                    .Replace("@dataFolder", App.Host.DataDirectory);
            }
        }

        /// <summary>
        /// The "is var" pattern matches anything, so HasVariableReplacement alone decides whether
        /// legal data is read. Without it Legal stays null and a change in that data causes no
        /// rebuild.
        /// </summary>
        public static Shown Of(Popup popup, PopupDisplaySettings settings) => new(
            settings, popup.Title, popup.Description, popup.Buttons, popup.Include2ButtonsPerRow, popup.IncludeInputField,
            popup.HasVariableReplacement && HUXLegal.Shared is var legal
                ? (legal.Data.DoNotSell, legal.Data.DataRequestId, legal.GDPRNotApplicableOrConsentGrantedForAds())
                : null);
    }
}
