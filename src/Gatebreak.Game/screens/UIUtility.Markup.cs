namespace Gatebreak.Game.Screens;

/// <summary>
/// Colour markup inside label texts. Labels read "[rrggbb]" (either case) as a switch to that colour and
/// "[-]" as a return to the colour before it.
/// </summary>
public static partial class UIUtility
{
    /// <summary>Switches to the highlight colour, the colour of <c>GameConf.color64ded8</c>.</summary>
    public const string HighlightColorMarkup = "[64DED8]";

    /// <summary>Switches to the muted colour, the colour of <c>GameConf.colorb2ac99</c>.</summary>
    public const string MutedColorMarkup = "[b2ac99]";

    /// <summary>Returns to the colour in use before the last switch.</summary>
    public const string PreviousColorMarkup = "[-]";

    /// <summary>The text in the highlight colour; the colour around it is kept after it.</summary>
    public static string Highlight(string text) => HighlightColorMarkup + text + PreviousColorMarkup;

    /// <summary>The text in the muted colour.</summary>
    public static string Muted(string text) => MutedColorMarkup + text + PreviousColorMarkup;

    /// <summary>A bonus shown after a value: "(" + bonus + ")" in the highlight colour.</summary>
    public static string BonusInBrackets(string bonus) => Highlight("(" + bonus + ")");
}
