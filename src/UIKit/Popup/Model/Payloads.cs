using System.Text.Json.Serialization;
using static DV.UIKit.UIElement;

namespace DV.UIKit;

public enum UITextAlignment { Left, Center, Right }

/// <summary>What a row shows. In texts, %key% stands for the key's text in the current language.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(UIE_Title), "title")]
[JsonDerivedType(typeof(UIE_Description), "description")]
[JsonDerivedType(typeof(UIE_Padding), "padding")]
[JsonDerivedType(typeof(UIE_Button), "button")]
[JsonDerivedType(typeof(UIE_Toggle), "toggle")]
[JsonDerivedType(typeof(UIE_InputField), "inputField")]
[JsonDerivedType(typeof(UIE_Checkbox), "checkbox")]
[JsonDerivedType(typeof(UIE_OtherGame), "otherGame")]
[JsonDerivedType(typeof(UIE_CustomElement), "custom")]
[JsonDerivedType(typeof(UIE_Localization), "localization")]
[JsonDerivedType(typeof(UIE_Image), "image")]
public class UIElementBase
{
    public UIElementBase() { }

    private protected UIElementBase(UIElementType type) => ElementType = type;

    /// <summary>Missing only where a file left out a row's kind.</summary>
    internal UIElementType? ElementType { get; }
}

public abstract class UIE_Text(UIElementType type) : UIElementBase(type)
{
    public string Text { get; set; } = "";

    public UITextAlignment Alignment { get; set; }

    /// <summary>The text is typed in when the popup opens.</summary>
    public bool AnimateIn { get; set; }
}

public sealed class UIE_Title() : UIE_Text(UIElementType.Title);

/// <summary>Its text may also hold [key/default] for a stored text, and links whose id is an action key.</summary>
public sealed class UIE_Description() : UIE_Text(UIElementType.Description);

public sealed class UIE_Padding() : UIElementBase(UIElementType.Padding)
{
    public float Padding { get; set; }
}

public sealed class UIE_Button() : UIElementBase(UIElementType.Button)
{
    public bool OpenNewPopup { get; set; }

    public UIKitPopup? NextPopup { get; set; }

    public string OnClickKey { get; set; } = "";

    public string Text { get; set; } = "";

    /// <summary>The quieter of the two looks.</summary>
    public bool IsSoft { get; set; }

    /// <summary>A press leaves the popup open.</summary>
    public bool PersistPopup { get; set; }
}

/// <summary>A row that shows and flips a stored bool.</summary>
public abstract class UIE_Switch(UIElementType type) : UIElementBase(type)
{
    public string OnChangeKey { get; set; } = "";

    public string SaveKey { get; set; } = "";

    public bool DefaultValue { get; set; }

    public string Text { get; set; } = "";

    public bool AnimateIn { get; set; }
}

public sealed class UIE_Toggle() : UIE_Switch(UIElementType.Toggle)
{
    public bool UseCustomOnOffText { get; set; }

    public string CustomOnText { get; set; } = "";

    public string CustomOffText { get; set; } = "";
}

/// <summary>Its text is shown as it is, not localized.</summary>
public sealed class UIE_Checkbox() : UIE_Switch(UIElementType.Checkbox);

public enum InputFieldType { Feedback, Name }

public sealed class UIE_InputField() : UIElementBase(UIElementType.InputField)
{
    public string SaveKey { get; set; } = "";

    /// <summary>The placeholder.</summary>
    public string ContentType { get; set; } = "";
}

public sealed class UIE_OtherGame() : UIElementBase(UIElementType.OtherGame)
{
    /// <summary>A place in the list of recommended titles.</summary>
    public int GameIndex { get; set; }
}

public sealed class UIE_CustomElement() : UIElementBase(UIElementType.Custom)
{
    public int RendererIndex { get; set; }
}

public sealed class UIE_Localization() : UIElementBase(UIElementType.Localization);

public sealed class UIE_Image() : UIElementBase(UIElementType.Image)
{
    public Sprite? Sprite { get; set; }

    /// <summary>Fills the popup's width, whatever <see cref="Height"/> says.</summary>
    public bool Expand { get; set; }

    public float Height { get; set; }

    public bool AnimateIn { get; set; }

    public bool UseURL { get; set; }

    public string Url { get; set; } = "";
}
