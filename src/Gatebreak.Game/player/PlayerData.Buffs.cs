using Gatebreak.Game.Data;

namespace Gatebreak.Game.Player;

/// <summary>The active buffs: character passives and artifact abilities, kept as lists and summed on query.</summary>
public sealed partial class PlayerData
{
    /// <summary>Most revival bonus that transcended characters give together.</summary>
    public const int TranscendenceMaxBuff = 1000;

    private List<PassiveBuff> _passiveList = new();
    private List<ArtifactBuff> _artifactBuffList = new();

    public IReadOnlyList<PassiveBuff> passiveList => _passiveList;
    public IReadOnlyList<ArtifactBuff> artifactBuffList => _artifactBuffList;

    public void RefreshAllBuffList()
    {
        RefreshPassiveList();
        RefreshArtifactBuffList();
        UpdateCharacterBuff();
    }

    /// <summary>
    /// Rebuilds the passives of the roster: a character's passive counts once when its level reaches the
    /// slot's unlock level, and twice when its upgrade level reaches it too.
    /// </summary>
    public void RefreshPassiveList()
    {
        var list = new List<PassiveBuff>();
        foreach (UserBarrack character in Roster.Values)
        {
            Table_BARRACKS? row = TableManager.Get<Table_BARRACKS>(character.characterIdx);
            if (row == null) continue;
            for (int n = 0; n < row.passive_Set.Count; n++)
            {
                int require = PassiveUnlock.GetRequireLevel(n);
                if (character.lv < require) break;
                AddPassive(list, character.ID, row.passive_Set[n].passive, row.grade, character.upgrade >= require ? 2 : 1);
            }
        }
        _passiveList = list;
    }

    private static void AddPassive(List<PassiveBuff> list, int id, int passive, int grade, int copies)
    {
        for (int i = 0; i < copies; i++) list.Add(new PassiveBuff(id, passive, grade));
    }

    /// <summary>
    /// Rebuilds the equipped artifacts' abilities, then each set's bonuses once: with 2, 4 and 6 members
    /// equipped its second, fourth and sixth abilities, at level 1 and the grade of the first member met.
    /// </summary>
    public void RefreshArtifactBuffList()
    {
        var list = new List<ArtifactBuff>();
        var handledSets = new HashSet<int>();
        List<UserArtifact> equipped = userPlayer._artifactList;
        foreach (UserArtifact artifact in equipped)
        {
            Table_ARTIFACT_DATA? row = TableManager.Get<Table_ARTIFACT_DATA>(artifact.index);
            if (row == null) continue;
            list.Add(new ArtifactBuff(row.ability1, artifact.lv, row.grade));
            if (row.ability2 > 0) list.Add(new ArtifactBuff(row.ability2, artifact.lv, row.grade));

            if (row.set_Index <= 0 || !handledSets.Add(row.set_Index)) continue;
            Table_ARTIFACT_SET_DATA? set = TableManager.Get<Table_ARTIFACT_SET_DATA>(row.set_Index);
            if (set == null) continue;
            int members = CountEquipped(equipped, set);
            if (members >= 2) AddSetAbility(list, set.set_Ability2, row.grade);
            if (members >= 4) AddSetAbility(list, set.set_Ability4, row.grade);
            if (members >= 6) AddSetAbility(list, set.set_Ability6, row.grade);
        }
        _artifactBuffList = list;
    }

    private static int CountEquipped(List<UserArtifact> equipped, Table_ARTIFACT_SET_DATA set)
    {
        ReadOnlySpan<int> members = stackalloc int[]
        {
            set.set_Item_Index1, set.set_Item_Index2, set.set_Item_Index3,
            set.set_Item_Index4, set.set_Item_Index5, set.set_Item_Index6,
        };
        int count = 0;
        foreach (int member in members)
            if (member != 0 && equipped.Exists(a => a.index == member)) count++;
        return count;
    }

    private static void AddSetAbility(List<ArtifactBuff> list, int ability, int grade)
    {
        if (ability != 0) list.Add(new ArtifactBuff(ability, 1, grade));
    }

    public int GetPassiveBuff(GameConf.Ability ability, int tribe, int characterID)
    {
        int sum = 0;
        foreach (PassiveBuff p in _passiveList)
            if (p.IsApply(ability, tribe, characterID)) sum += p.value;
        return Math.Max(sum, 0);
    }

    public int GetArtifactBuff(GameConf.Ability ability, int tribe)
    {
        int sum = 0;
        foreach (ArtifactBuff a in _artifactBuffList)
            if (a.IsApply(ability, tribe)) sum += a.value;
        return Math.Max(sum, 0);
    }

    /// <summary>The revival tribe's attack bonus: the player level squared, for units of the favoured tribe.</summary>
    public int GetRevivalBuff(GameConf.Ability ability, int targetTribe)
    {
        int favoured = userPlayer.tribe;
        if (ability != GameConf.Ability.Att || favoured < 1 || favoured > 3 || favoured != targetTribe) return 0;
        return Math.Max(userPlayer.level * userPlayer.level, 0);
    }

    /// <summary>Everything that raises one unit's ability: artifacts, passives and the revival bonus.</summary>
    public int GetTotalBuffValue(GameConf.Ability ability, int tribe, int characterID) =>
        GetArtifactBuff(ability, tribe) + GetPassiveBuff(ability, tribe, characterID) + GetRevivalBuff(ability, tribe)
        + SpecialStoneBonus(ability);

    /// <summary>The roster's passives for the ability, counted for every roster character they reach.</summary>
    public int GetBarracksPassiveBuff(GameConf.Ability ability)
    {
        int sum = 0;
        foreach (UserBarrack character in Roster.Values)
        {
            int characterTribe = TableManager.Get<Table_BARRACKS>(character.characterIdx)?.tribe ?? 0;
            sum += GetPassiveBuff(ability, characterTribe, character.ID);
        }
        return Math.Max(sum, 0);
    }

    /// <summary>A bonus of the whole player (quests, field gold, upgrade cost, revival stones).</summary>
    public int GetHaveTotalBuffValue(GameConf.Ability ability) =>
        GetArtifactBuff(ability, userPlayer.tribe) + GetBarracksPassiveBuff(ability) + SpecialStoneBonus(ability);

    /// <summary>Each bought revival stone increase adds 10 to the revival stone bonus.</summary>
    private int SpecialStoneBonus(GameConf.Ability ability) =>
        ability == GameConf.Ability.RevivalStoneIncrease
            ? 10 * specialAbility.GetValueOrDefault(GameConf.SpecialAbility.RevivalStoneIncrease)
            : 0;

    /// <summary>The value one ability of an owned artifact has at its grade and level; 0 when not owned.</summary>
    public int GetArtifactBuffValue(int itemIndex, int abilityIndex)
    {
        UserArtifact? artifact = userPlayer._artifactList.Find(a => a.index == itemIndex)
                                 ?? userPlayer._artifactWaitList.Find(a => a.index == itemIndex);
        if (artifact == null) return 0;
        Table_ARTIFACT_PASSIVE? ability = TableManager.Get<Table_ARTIFACT_PASSIVE>(abilityIndex);
        return ability == null ? 0 : ArtifactBuff.ValueAt(ability, artifact.grade, artifact.lv);
    }

    /// <summary>100 per fully transcended character, roster and waiting piles alike (a pile counts once).</summary>
    public int GetTranscendenceRevivalBuff()
    {
        int sum = 0;
        foreach (UserBarrack character in Roster.Values)
            if (character.transcendence == 3) sum += 100;
        foreach (BarracksWaitData pile in barracksWaitList)
            if (pile.transcendence == 3) sum += 100;
        return Math.Clamp(sum, 0, TranscendenceMaxBuff);
    }
}
