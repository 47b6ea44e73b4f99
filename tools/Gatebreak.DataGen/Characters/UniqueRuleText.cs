/*
 * Maps a special battle rule to the sentence that describes it, in Korean and English, as one
 * switch of literals with no state.
 */
namespace Gatebreak.DataGen.Characters;

/// <summary>The sentence a character description adds for its special rule.</summary>
public static class UniqueRuleText
{
    /// <summary>
    /// The rule alone picks the text: the grade is not a parameter, so DodgeChance gives the same
    /// sentence, listing 5, 15 and 25 %, at each grade. The figures are typed into both languages
    /// and not read from the battle's values, so a balance change has to be repeated here twice.
    /// None falls to the last arm instead of throwing, and so would a new enum member without its
    /// own arm, which makes a forgotten sentence easy to miss.
    /// </summary>
    public static Text Of(UniqueRule rule) => rule switch
    {
        UniqueRule.FirstHitCritical => new("전장에 설 때마다 첫 타격은 반드시 치명타가 된다.", "The first hit of each life on the field is always critical."),
        UniqueRule.FirstSkill => new("전장에 설 때마다 첫 공격으로 스킬을 쓴다.", "Opens each life on the field with its skill."),
        UniqueRule.DodgeChance => new("일정 확률로 공격을 피한다 (등급에 따라 5%, 15%, 25%).", "Dodges blows by chance (5 %, 15 % or 25 % by grade)."),
        UniqueRule.StageSkip => new("보유하면 스테이지를 건너뛸 확률이 오른다 (등급에 따라 +1%, +3%, +5%).", "Owning it raises the chance to skip a stage (+1 %, +3 % or +5 % by grade)."),
        UniqueRule.HealWhenHit => new("공격받을 때 일정 확률로 체력의 절반을 회복한다 (5%, 10%, 15%).", "When hit, may heal half of its hit points (5 %, 10 % or 15 %)."),
        UniqueRule.RevivalStage => new("보유하면 부활할 때 유지되는 스테이지가 늘어난다 (+1%, +3%, +5%).", "Owning it keeps more of the stage on revival (+1 %, +3 % or +5 %)."),
        UniqueRule.DodgeFirstBlow => new("전장에 설 때마다 첫 공격을 반드시 피한다.", "Always dodges the first blow of each life on the field."),
        UniqueRule.EffectImmune => new("인스턴스 보스의 공격 외에는 상태 이상에 걸리지 않는다.", "Shrugs off every status effect except an instance boss's."),
        UniqueRule.MaxLevel => new("보유하면 모든 캐릭터의 최대 레벨이 오른다 (+1, +3, +5).", "Owning it raises every character's maximum level (+1, +3 or +5)."),
        UniqueRule.DodgeRanged => new("원거리 적의 일반 공격을 모두 피한다.", "Dodges every normal shot of ranged foes."),
        UniqueRule.Leap => new("1200 거리 안의 적에게 한 번에 뛰어든다.", "Leaps onto the first foe within 1200."),
        UniqueRule.LastStand => new("체력이 10% 이하이면 받는 피해가 10분의 1로 줄어든다.", "Takes a tenth of the damage at 10 % hit points or less."),
        _ => new("", ""),
    };
}
