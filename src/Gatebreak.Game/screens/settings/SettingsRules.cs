using System.Globalization;
using Gatebreak.Game.App;
using Gatebreak.Game.Data;
using Gatebreak.Game.Stage;
using MarrowindApi.Enumerations;

namespace Gatebreak.Game.Screens.Settings;

/// <summary>The entries of the settings list, in their order on screen.</summary>
public enum SettingEntry
{
    Google = 0,
    Facebook = 1,
    BGM = 2,
    SFX = 3,
    Credit = 4,
    EMail = 5,
    GoogleAchieve = 6,
    Announce = 8,
    Language = 9,
    Numbers = 10,
    ExportSave = 11,
    ImportSave = 12,
    Statistics = 13,
    Keys = 14,
}

/// <summary>What one settings entry shows: its title, its state or action, and the e-mail line of the contact entry.</summary>
public readonly record struct SettingView(string title, string status, string mail);

/// <summary>The settings list's rules: which entries it has and what each shows.</summary>
public static class SettingsRules
{
    /// <summary>The support address the contact entry shows (a deployment setting).</summary>
    public const string SupportEmail = "help@gatebreak.game";

    /// <summary>The captions of the save file buttons.</summary>
    public const int ExportText = 11831;
    public const int ImportText = 11832;

    /// <summary>The entries shown, in order: the player's switches and saves first, then account, help and news.</summary>
    public static readonly SettingEntry[] Entries =
    {
        SettingEntry.BGM, SettingEntry.SFX, SettingEntry.Language, SettingEntry.Numbers, SettingEntry.Statistics,
        SettingEntry.ExportSave, SettingEntry.ImportSave, SettingEntry.Keys, SettingEntry.Google,
        SettingEntry.Facebook, SettingEntry.Announce, SettingEntry.GoogleAchieve, SettingEntry.Credit, SettingEntry.EMail,
    };

    public static SettingView View(SettingEntry entry)
    {
        SoundManager sound = SoundManager.Instance;
        return entry switch
        {
            SettingEntry.Google => new(Ui(10170), Ui(SignedIn() ? 10176 : 10177), ""),
            SettingEntry.Facebook => new(Ui(10171), GameConf.language == GameConf.KoreanLanguage ? "연동 전" : "Not yet", ""),
            SettingEntry.BGM => new(Ui(10173), Ui(sound.IsPlayBGM ? 10178 : 10179), ""),
            SettingEntry.SFX => new(Ui(10172), Ui(sound.IsPlaySFX ? 10178 : 10179), ""),
            SettingEntry.Credit => new(Ui(10174), Ui(10180), ""),
            SettingEntry.EMail => new(Ui(10175), Ui(10181), SupportEmail),
            SettingEntry.GoogleAchieve => new(Ui(10244), Ui(10181), ""),
            SettingEntry.Announce => new(Ui(10304), Ui(10181), ""),
            SettingEntry.ExportSave => new(Ui(GameManager.ExportTitleText), Ui(ExportText), ""),
            SettingEntry.ImportSave => new(Ui(GameManager.ImportTitleText), Ui(ImportText), ""),
            SettingEntry.Statistics => new(Ui(Statistics.StatisticsWindow.TitleText), Ui(10180), ""),
            SettingEntry.Keys => new(Ui(Keys.KeysWindow.TitleText), Ui(10180), ""),
            SettingEntry.Language => new(Ui(10423), Ui(GameConf.language == GameConf.KoreanLanguage ? 10424 : 10425), ""),
            _ => new(Ui(10426), Ui(NumberNotation.current == DisplayNotation.Scientific ? 10428 : 10427), ""),
        };
    }

    /// <summary>Whether the account is the game-services one: the platform stored in the settings file.</summary>
    public static bool SignedIn() => ApplicationManager.Instance.LocalInfo?.PlatformType == (int)PlatformType.Google;

    /// <summary>The contact text: the account number and the application version put in.</summary>
    public static string ContactText(int gid, int version) =>
        UIUtility.UIString(Ui(10185), gid.ToString(CultureInfo.InvariantCulture), version.ToString(CultureInfo.InvariantCulture));

    private static string Ui(int index) => UIUtility.Get_Table_UI_String(index);
}
