using Gatebreak.Game.Data;

namespace Gatebreak.DataGen.Characters;

/// <summary>
/// One evolution chain of three characters. The chain's indices are 1000000 + line × 10 + grade, so the
/// last digit of an index is its grade and each member evolves into the next index.
/// </summary>
public sealed record CharacterLine(
    int line, GameConf.Tribe tribe, int firstGrade, GameConf.CharacterAttribute attribute, Role role,
    Text name, Text info, UniqueRule rule = UniqueRule.None)
{
    public const int IndexBase = 1000000;
    public const int ChainLength = 3;

    public int lastGrade => firstGrade + ChainLength - 1;

    public int IndexOf(int grade) => IndexBase + line * 10 + grade;

    public IEnumerable<int> grades => Enumerable.Range(firstGrade, ChainLength);
}
