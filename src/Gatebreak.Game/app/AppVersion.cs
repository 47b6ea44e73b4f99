using System.Globalization;

namespace Gatebreak.Game.App;

/// <summary>The application's version: the text shipped with this build and the number the server checks.</summary>
public static class AppVersion
{
    /// <summary>The version text of this build.</summary>
    public const string Text = "1.0";

    /// <summary>The integer part of the version text read as a number ("7.3" gives 7; unreadable gives 0).</summary>
    public static int GetApplicationVersion(string versionText = Text)
    {
        int dot = versionText.IndexOf('.');
        string whole = dot < 0 ? versionText : versionText[..dot];
        return int.TryParse(whole, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;
    }
}
