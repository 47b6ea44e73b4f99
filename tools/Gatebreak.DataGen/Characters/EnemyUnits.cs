using Gatebreak.DataGen.Stages;
using Gatebreak.Game.Data;

namespace Gatebreak.DataGen.Characters;

/// <summary>
/// Units that are not roster characters (tribe 0): the gate, the filler enemy of short waves, the map
/// bosses and the two instance bosses. Their grade is the last digit of the index, as for every unit; their
/// numbers are those of a roster unit of the same role at the stat grade, scaled by a strength factor.
/// </summary>
public static class EnemyUnits
{
    public const int Gate = GameConf.GateTableNum;
    public const int Filler = 100001;
    public const int Colossus = 1100001;
    public const int Runner = 1100002;

    public static void Build(TableSet set)
    {
        Add(set, Gate, new("관문", "Gate"), new("진영을 지키는 관문. 부서지면 스테이지가 끝난다.", "The gate that guards a camp. The stage ends when it breaks."),
            Role.Guardian, GameConf.CharacterAttribute.None, 1, 1.0, Attacks.None, Attacks.None, moveSpeed: 0);
        Add(set, Filler, new("고블린 졸개", "Goblin Grunt"), new("수가 모자란 부대를 채우는 고블린.", "A goblin that fills the gaps in a short-handed army."),
            Role.Warrior, GameConf.CharacterAttribute.None, 1, 0.6, Attacks.Slash, Attacks.Slash);
        foreach (MapTheme theme in MapThemes.All)
        {
            RoleProfile p = RoleProfile.Of(theme.bossRole, theme.bossAttribute);
            Add(set, theme.bossIndex, theme.bossName, theme.bossInfo, theme.bossRole, theme.bossAttribute, 1, 2.0, p.normal, p.skill, size: 12);
        }
        Add(set, Colossus, new("고대 거상", "Ancient Colossus"),
            new("천 년 동안 잠들어 있던 돌의 거인. 쓰러뜨리면 메달을 얻는다.", "A stone giant that slept for a thousand years. Defeat it to earn medals."),
            Role.Guardian, GameConf.CharacterAttribute.None, 1, 3.0, Attacks.Stomp, Attacks.Stomp, size: 12);
        Add(set, Runner, new("폭주 미노타우로스", "Rampaging Minotaur"),
            new("관문을 향해 멈추지 않고 돌진한다. 관문에 닿기 전에 쓰러뜨리면 젬을 얻는다.", "Charges at the gate without stopping. Bring it down before it gets there to earn jam."),
            Role.Warrior, GameConf.CharacterAttribute.None, 2, 2.5, Attacks.Shockwave, Attacks.Shockwave, moveSpeed: 1500, size: 12);
    }

    private static void Add(TableSet set, int index, Text name, Text info, Role role, GameConf.CharacterAttribute attribute,
        int statGrade, double strength, Attack normal, Attack skill, int? moveSpeed = null, int size = 10)
    {
        RoleProfile profile = RoleProfile.Of(role, attribute);
        var row = new Table_BARRACKS
        {
            index = index,
            code_Name = name.en,
            text_Name = index,
            size = size,
            tribe = 0,
            attribute = (int)attribute,
            mini_Posy = 0f,
            mini_Fillamount = 1f,
            grade = index % 10,
            att_Normal = index * 10 + 1,
            att_Skill = index * 10 + 2,
        };
        CharacterStats.Apply(row, profile with { moveSpeed = moveSpeed ?? profile.moveSpeed }, statGrade, strength);
        if (index == Gate) row.att = "0";
        set.Add(row);
        CharacterTables.AddAttacks(set, row, normal, skill);
        set.Add(CharacterTables.NameRow(index, name, info));
    }
}
