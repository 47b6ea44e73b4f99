using Gatebreak.Engine;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;

namespace Gatebreak.Game.Screens.Kit;

/// <summary>The handful of text looks every screen uses.</summary>
public enum TextStyle
{
    /// <summary>A window's title.</summary>
    Title,
    /// <summary>A section or card heading: names, big numbers.</summary>
    Heading,
    /// <summary>Running text and button captions.</summary>
    Body,
    /// <summary>Labels beside values, tab captions.</summary>
    Caption,
    /// <summary>Counts, hints and fine print; still read at a glance.</summary>
    Small,
}

/// <summary>
/// Size and colours of each <see cref="TextStyle"/>. Text sits on dark plates or art, so it is light with a dark
/// outline that keeps it readable anywhere; a shrinking text never prints below <see cref="MinSize"/>.
/// </summary>
public static class TextStyles
{
    /// <summary>The smallest size any text prints at.</summary>
    public const float MinSize = 20f;

    public const float OutlineWidth = 3f;

    /// <summary>Light grey for secondary text, still well above 4.5:1 against the outline.</summary>
    public static readonly Color Muted = new(0.80f, 0.82f, 0.86f);

    public static float SizeOf(TextStyle style) => style switch
    {
        TextStyle.Title => 46f,
        TextStyle.Heading => 36f,
        TextStyle.Body => 32f,
        TextStyle.Caption => 28f,
        _ => 24f,
    };

    public static Color ColorOf(TextStyle style) => style switch
    {
        TextStyle.Title or TextStyle.Heading => UiPalette.Title,
        TextStyle.Small => Muted,
        _ => UiPalette.Text,
    };

    /// <summary>Gives a label the style's size, colour and outline.</summary>
    public static void Apply(UILabel label, TextStyle style)
    {
        label.fontSize = SizeOf(style);
        label.minFontSize = MinSize;
        label.color = ColorOf(style);
        label.outlineColor = UiPalette.TextOutline;
        label.outlineWidth = OutlineWidth;
    }
}
