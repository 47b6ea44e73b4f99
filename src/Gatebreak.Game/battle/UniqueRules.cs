namespace Gatebreak.Game.Battle;

/// <summary>
/// The characters with rules of their own, by row index (the last digit is the grade, so each line
/// covers its grades 4 to 6).
/// </summary>
public static class UniqueRules
{
    public const int Runner = 1100002;

    private static bool In(int index, int first) => index >= first && index <= first + 2;

    /// <summary>The first attack decision of each life is a skill.</summary>
    public static bool IsFirstSkill(int index) => In(index, 1000164) || In(index, 1000564);

    /// <summary>Jumps once per life onto a target within 1200.</summary>
    public static bool IsLeaper(int index) => In(index, 1000784);

    public static bool IsRunner(int index) => index == Runner;

    /// <summary>The first hit of each life is critical.</summary>
    public static bool IsFirstCritical(int index) => In(index, 1000154);

    /// <summary>Dodges with a chance of 5, 15 or 25 % by grade.</summary>
    public static bool IsChanceDodger(int index) => In(index, 1000174) || In(index, 1000764);

    /// <summary>Dodges the first blow of each life.</summary>
    public static bool IsFirstDodger(int index) => In(index, 1000554);

    /// <summary>Dodges every normal blow of a ranged attacker.</summary>
    public static bool IsRangedDodger(int index) => In(index, 1000774);

    /// <summary>Heals half its hit points with a chance of 5, 10 or 15 % by grade when hit.</summary>
    public static bool IsHealer(int index) => In(index, 1000194) || In(index, 1000574);

    /// <summary>Takes status effects only from instance bosses.</summary>
    public static bool IsEffectProof(int index) => In(index, 1000594);

    /// <summary>Takes a tenth of the damage at a tenth of its hit points or less.</summary>
    public static bool IsHardy(int index) => In(index, 1000794);

    /// <summary>Percent chance of the chance dodge: 5, 15, 25 for the last digits 4, 5, 6.</summary>
    public static int DodgeChance(int index) => index % 10 * 10 - 35;

    /// <summary>Percent chance of the defensive heal: 5, 10, 15 for the last digits 4, 5, 6.</summary>
    public static int HealChance(int index) => index % 10 * 5 - 15;
}
