using Gatebreak.Game.Data;

namespace Gatebreak.Game.Tests;

/// <summary>Rows for the player's roster, artifacts and buffs, and the fixed zone the player tests run in.</summary>
internal sealed partial class TestWorld
{
    /// <summary>A fixed zone of UTC+9 without daylight saving: the pinned instant is 21:00 there.</summary>
    public static readonly TimeZoneInfo Seoul =
        TimeZoneInfo.CreateCustomTimeZone("Test+9", TimeSpan.FromHours(9), "Test+9", "Test+9");

    /// <summary>The player's roster as (id, level, character) by id, to compare before and after a fight.</summary>
    public List<(int id, int lv, int index)> RosterNow() =>
        Player.barracksList.Select(b => (b.ID, b.lv, b.characterIdx)).OrderBy(b => b.ID).ToList();

    /// <summary>A character row of a tribe; its grade is the index's last digit.</summary>
    public TestWorld RosterCharacter(int index, int tribe, int transcendenceIndex = 0, params int[] passives)
    {
        var row = new Table_BARRACKS { index = index, tribe = tribe, grade = index % 10, transcendence_Index = transcendenceIndex };
        foreach (int p in passives) row.passive_Set.Add(new Table_PASSIVE_DATA { passive = p });
        return Add(row);
    }

    /// <summary>A character passive worth <c>10 × grade</c> at each owner grade 1 to 6.</summary>
    public TestWorld Passive(int index, GameConf.Ability ability, int targetRange) =>
        Add(new Table_BARRACKS_PASSIVE
        {
            index = index,
            ability = (int)ability,
            passive_Target_Range = targetRange,
            value_Arr = new List<int> { 10, 20, 30, 40, 50, 60 },
        });

    /// <summary>An artifact ability starting at <c>100 × grade</c> and growing by <c>grade</c> per level.</summary>
    public TestWorld ArtifactAbility(int index, GameConf.Ability ability, int targetRange)
    {
        var row = new Table_ARTIFACT_PASSIVE { index = index, ability = (int)ability, target_Range = targetRange };
        for (int g = 1; g <= 6; g++) row.inc_Set.Add(new Table_INC_DATA { inc_Start = 100 * g, inc_Value = g });
        return Add(row);
    }

    public TestWorld Artifact(int index, int grade, int ability1, int ability2 = 0, int setIndex = 0) =>
        Add(new Table_ARTIFACT_DATA { index = index, grade = grade, ability1 = ability1, ability2 = ability2, set_Index = setIndex });
}
