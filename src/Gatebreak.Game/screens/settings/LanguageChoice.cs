using Gatebreak.Engine.Platform;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Screens.Settings;

/// <summary>
/// The language the player chose in the settings, kept in the stored settings (0 Korean, 1 English). Without a
/// choice the device's language holds.
/// </summary>
public static class LanguageChoice
{
    public const string SettingKey = "Language";

    /// <summary>Applies the stored choice, if there is one.</summary>
    public static void Load(ISettingsStore settings)
    {
        if (settings.HasKey(SettingKey)) GameConf.SetLanguage(settings.GetInt(SettingKey));
    }

    /// <summary>Switches the texts to the language and keeps the choice.</summary>
    public static void Choose(ISettingsStore settings, int language)
    {
        GameConf.SetLanguage(language);
        settings.SetInt(SettingKey, GameConf.language);
        settings.Save();
    }
}
