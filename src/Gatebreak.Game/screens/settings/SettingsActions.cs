/*
 * Carries out a tap on a settings entry: Tap branches on the entry and shows a notice, opens a
 * window, starts a routine, has the game manager export or import a save, or flips a setting.
 * Settings are changed in the running game and written to the store within the same call, because
 * the tapped card redraws from the live values as soon as Tap returns.
 */
using System.Globalization;
using Gatebreak.Engine.Platform;
using Gatebreak.Game.App;
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Settings;

/// <summary>What tapping a settings entry does.</summary>
public static class SettingsActions
{
    public const int NoticeTitle = 10167;
    public const int GoogleText = 10188;
    public const int ComingSoonText = 10161;
    public const int CreditTitle = 10182;
    public const int CreditText = 10183;
    public const int ContactTitle = 10184;

    public static void Tap(SettingEntry entry)
    {
        GameManager game = GameManager.Instance;
        ISettingsStore settings = game.World.Platform.Settings;
        switch (entry)
        {
            case SettingEntry.Google:
                game.CreatePopup((int)NoticeScript.State.Notice, NoticeTitle, GoogleText);
                break;
            case SettingEntry.Facebook:
            case SettingEntry.GoogleAchieve:
                // No such platform screens on this machine.
                game.CreatePopup((int)NoticeScript.State.Notice, NoticeTitle, ComingSoonText);
                break;
            case SettingEntry.BGM:
                ToggleMusic(settings);
                break;
            case SettingEntry.SFX:
                SoundManager sound = SoundManager.Instance;
                sound.IsPlaySFX = !sound.IsPlaySFX;
                Store(settings, SoundManager.SettingSFX, sound.IsPlaySFX);
                break;
            case SettingEntry.Credit:
                game.CreatePopup((int)NoticeScript.State.Notice, CreditTitle, CreditText);
                break;
            case SettingEntry.EMail:
                // This notice passes finished strings instead of text numbers, because the account
                // number and version must first be put into the contact text.
                game.CreatePopup((int)NoticeScript.State.Notice, UIUtility.Get_Table_UI_String(ContactTitle),
                    SettingsRules.ContactText(LobbyManager.Instance.GID, AppVersion.GetApplicationVersion()));
                break;
            case SettingEntry.Announce:
                LobbyManager lobby = LobbyManager.Instance;
                lobby.StartRoutine(lobby.CorAnnounceCheck());
                break;
            case SettingEntry.Language:
                // A tap on Korean gives English, and any other current language gives Korean. The
                // redraw has to follow the switch, since texts are looked up in the language set
                // at that moment.
                LanguageChoice.Choose(settings,
                    GameConf.language == GameConf.KoreanLanguage ? GameConf.EnglishLanguage : GameConf.KoreanLanguage);
                game.RedrawTexts();
                break;
            case SettingEntry.ExportSave:
                game.ExportSaveToExports();
                break;
            case SettingEntry.ImportSave:
                game.ImportNewestExport();
                break;
            case SettingEntry.Statistics:
                Statistics.StatisticsWindow.Open();
                break;
            case SettingEntry.Keys:
                game.CreateUIObject((int)GameManager.UIAnchor.Center, Prefabs.KeysWindowPrefab.Path);
                break;
            case SettingEntry.Numbers:
                // Letters turns to scientific and anything else turns back to letters, so repeated
                // taps alternate between the two.
                NumberNotation.Set(settings,
                    NumberNotation.current == DisplayNotation.Letters ? DisplayNotation.Scientific : DisplayNotation.Letters);
                game.RedrawTexts();
                break;
        }
    }

    /// <summary>Music on plays the current map's tune at once; off stops it. The choice is kept under "BGM".</summary>
    private static void ToggleMusic(ISettingsStore settings)
    {
        SoundManager sound = SoundManager.Instance;
        // The flag flips before it is tested, so the branch below and the stored value both follow
        // the new state; the card's icon and caption read the same flag.
        sound.IsPlayBGM = !sound.IsPlayBGM;
        if (sound.IsPlayBGM)
            sound.PlayBGM(GameConf.sound_Bgm + StageManager.Instance.tsm.map_Name.ToString(CultureInfo.InvariantCulture), 1f, true);
        else sound.StopBGM();
        Store(settings, SoundManager.SettingBGM, sound.IsPlayBGM);
    }

    /// <summary>
    /// Keeps a switch as 1 for on and 0 for off, and saves at once so the choice does not wait for
    /// a later save.
    /// </summary>
    private static void Store(ISettingsStore settings, string key, bool on)
    {
        settings.SetInt(key, on ? 1 : 0);
        settings.Save();
    }
}
