namespace Gatebreak.Game.Screens.Title;

/// <summary>The title screen's own texts, before the data tables are loaded.</summary>
public static class TitleTexts
{
    public const string LoadingKorean = "데이터를 불러오고 있습니다. 잠시만 기다려주세요";
    public const string LoadingEnglish = "Data loading... please wait.";

    /// <summary>The loading line in the device's language: Korean for "ko", English for every other.</summary>
    public static string Loading(string languageCode) => languageCode == "ko" ? LoadingKorean : LoadingEnglish;

    /// <summary>"v." and the version, as the corner of the title shows it.</summary>
    public static string Version(string version) => "v." + version;
}
