using Gatebreak.Game.Data;

namespace Gatebreak.DataGen.Characters;

/// <summary>
/// Builds the roster tables: characters, their names, attacks, passives and transcendence steps. Each
/// character's attack rows are index × 10 + 1 (normal) and + 2 (skill); its name row shares its index.
/// Only the last character of a chain can transcend (its step list shares its index) and nothing else
/// ends a chain, so every character that training accepts has an evolution to train into.
/// </summary>
public static class CharacterTables
{
    public static void Build(TableSet set)
    {
        var passives = new SortedDictionary<int, Table_BARRACKS_PASSIVE>();
        foreach (CharacterLine line in CharacterLines.All)
        {
            RoleProfile profile = RoleProfile.Of(line.role, line.attribute);
            foreach (int grade in line.grades)
            {
                int index = line.IndexOf(grade);
                bool last = grade == line.lastGrade;
                var row = new Table_BARRACKS
                {
                    index = index,
                    code_Name = $"{line.name.en} g{grade}",
                    text_Name = index,
                    size = 10,
                    tribe = (int)line.tribe,
                    attribute = (int)line.attribute,
                    mini_Posy = 0f,
                    mini_Fillamount = 1f,
                    grade = grade,
                    level_Max = GameConf.characterMaxLevel[grade],
                    evolution_Index = last ? 0 : index + 1,
                    transcendence_Index = last ? index : 0,
                    att_Normal = index * 10 + 1,
                    att_Skill = index * 10 + 2,
                };
                CharacterStats.Apply(row, profile, grade);
                foreach (PassiveSlot slot in profile.passives)
                {
                    int range = PassiveCatalog.RangeOf(slot.reach, line.tribe);
                    passives.TryAdd(PassiveCatalog.IndexOf(slot.ability, range), PassiveCatalog.Row(slot.ability, slot.reach, range));
                    row.passive_Set.Add(new Table_PASSIVE_DATA { passive = PassiveCatalog.IndexOf(slot.ability, range) });
                }
                set.Add(row);
                AddAttacks(set, row, profile.normal, profile.skill);
                set.Add(NameRow(index, GradeTitles.Name(line.name, grade), Description(line)));
                if (last) set.Add(Transcendence(line));
            }
        }
        foreach (Table_BARRACKS_PASSIVE passive in passives.Values) set.Add(passive);
        EnemyUnits.Build(set);
    }

    public static void AddAttacks(TableSet set, Table_BARRACKS row, Attack normal, Attack skill)
    {
        set.Add(Attacks.Row(row.att_Normal, row.code_Name + " attack", normal));
        set.Add(Attacks.Row(row.att_Skill, row.code_Name + " skill", skill));
    }

    public static Table_BARRACKS_STRING NameRow(int index, Text name, Text info) => new()
    {
        index = index,
        code_Name = name.en,
        text = new List<Table_BARRACKS_NATION>
        {
            new() { text = name.ko, info_Text = info.ko },
            new() { text = name.en, info_Text = info.en },
        },
    };

    private static Text Description(CharacterLine line)
    {
        Text rule = UniqueRuleText.Of(line.rule);
        return rule.ko.Length == 0 ? line.info : new Text(line.info.ko + " " + rule.ko, line.info.en + " " + rule.en);
    }

    /// <summary>
    /// Three steps, each eating earlier members of the chain (never the same index twice in one step, since
    /// each material is taken once). Medal prices rise with the grade; the shown bonuses are the fixed
    /// effects of transcendence: +100 % stats and +25 maximum levels per step, and the revival-stone bonus
    /// of 100 at the third.
    /// </summary>
    private static Table_BARRACKS_TRANSCENDENCE Transcendence(CharacterLine line)
    {
        int first = line.IndexOf(line.firstGrade), mid = line.IndexOf(line.firstGrade + 1), end = line.IndexOf(line.lastGrade);
        int priceScale = line.lastGrade - 2;
        return new Table_BARRACKS_TRANSCENDENCE
        {
            index = end,
            code_Name = line.name.en + " transcendence",
            transcendence = new List<Table_STEP_CONFIG>
            {
                new() { material_Index1 = first, price = 100 * priceScale, buff_Ability = 100, buff_Max_Level = 25, buff_Stone = 0 },
                new() { material_Index1 = first, material_Index2 = mid, price = 300 * priceScale, buff_Ability = 200, buff_Max_Level = 50, buff_Stone = 0 },
                new() { material_Index1 = first, material_Index2 = mid, material_Index3 = end, price = 900 * priceScale, buff_Ability = 300, buff_Max_Level = 75, buff_Stone = 100 },
            },
        };
    }
}
