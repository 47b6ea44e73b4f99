/*
 * Supplies the small text tables that the passive and UI text tests compare against. World builds
 * a TestWorld for a device language, then loads the two JSON constants as its UI and tutorial
 * tables. The caller owns the returned world and must dispose it. Log kinds are switched on
 * because UITextTests looks for error lines in the world's log.
 */
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Tests.Screens;

/// <summary>
/// A few UI texts: stat names, passive prefixes, sentences and short names, in both languages. Korean texts
/// carry a "K:" mark so a test sees which language was chosen.
/// </summary>
internal static class SampleUiTexts
{
    /// <summary>
    /// Each key repeats the row's own index. In "attack +%d%" the value replaces %d and the last
    /// percent sign stays as text, giving "attack +50%". Prefixes such as "All" carry no trailing
    /// space, since the code under test adds it. Row 10120 has two places on purpose, to show how a
    /// second one is treated, and 19999 must stay absent because a test asks for it as a missing
    /// text.
    /// </summary>
    private const string UiStrings = """
        {
          "10025": { "index": 10025, "ui_String_Kr": "K:공격력", "ui_String_Us": "Attack" },
          "10026": { "index": 10026, "ui_String_Kr": "K:체력", "ui_String_Us": "HP" },
          "10027": { "index": 10027, "ui_String_Kr": "K:물리 방어", "ui_String_Us": "Phys. Def" },
          "10028": { "index": 10028, "ui_String_Kr": "K:마법 방어", "ui_String_Us": "Magic Def" },
          "10029": { "index": 10029, "ui_String_Kr": "K:공격 속도", "ui_String_Us": "Attack Speed" },
          "10030": { "index": 10030, "ui_String_Kr": "K:이동 속도", "ui_String_Us": "Move Speed" },
          "10031": { "index": 10031, "ui_String_Kr": "K:사거리", "ui_String_Us": "Range" },
          "10032": { "index": 10032, "ui_String_Kr": "K:치명타", "ui_String_Us": "Critical" },
          "10033": { "index": 10033, "ui_String_Kr": "K:치명타 피해", "ui_String_Us": "Critical Damage" },
          "10034": { "index": 10034, "ui_String_Kr": "K:부활 시간", "ui_String_Us": "Revival Time" },
          "10143": { "index": 10143, "ui_String_Kr": "K:회피", "ui_String_Us": "Evasion" },
          "10150": { "index": 10150, "ui_String_Kr": "K:전체", "ui_String_Us": "All" },
          "10103": { "index": 10103, "ui_String_Kr": "K:인간", "ui_String_Us": "Human" },
          "10104": { "index": 10104, "ui_String_Kr": "K:언데드", "ui_String_Us": "Undead" },
          "10106": { "index": 10106, "ui_String_Kr": "K:야수", "ui_String_Us": "Beast" },
          "10107": { "index": 10107, "ui_String_Kr": "K:모든 종족", "ui_String_Us": "Every tribe" },
          "10108": { "index": 10108, "ui_String_Kr": "K:퀘스트", "ui_String_Us": "Quests" },
          "10109": { "index": 10109, "ui_String_Kr": "K:공격력 %d% 증가", "ui_String_Us": "attack +%d%" },
          "10118": { "index": 10118, "ui_String_Kr": "K:부활 시간 %d% 감소", "ui_String_Us": "revival time -%d%" },
          "10120": { "index": 10120, "ui_String_Kr": "K:골드 %d% (최대 %d%)", "ui_String_Us": "gold +%d% (up to %d%)" },
          "10281": { "index": 10281, "ui_String_Kr": "K:공격", "ui_String_Us": "ATK" },
          "10290": { "index": 10290, "ui_String_Kr": "K:부활", "ui_String_Us": "REV" }
        }
        """;

    /// <summary>
    /// One row is enough to show that tutorial texts are read from their own table and follow the
    /// same language choice.
    /// </summary>
    private const string TutorialStrings = """
        { "1": { "index": 1, "ui_String_Kr": "K:성문을 부수세요", "ui_String_Us": "Break the gate" } }
        """;

    /// <summary>A test world on a device of the given language with these texts as its tables.</summary>
    public static TestWorld World(string deviceLanguage = "en") =>
        TestWorld.Create(o => o.WithEveryLogKind().WithLanguage(deviceLanguage))
            .Table<Table_UI_STRING>(UiStrings).Table<Table_TUTORIAL_STRING>(TutorialStrings);
}
