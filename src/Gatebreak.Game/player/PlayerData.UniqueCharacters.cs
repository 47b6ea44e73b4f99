namespace Gatebreak.Game.Player;

/// <summary>
/// Three lines of special characters (grades 4 to 6) raise the level cap, the stages kept on revival and
/// the stage skip. The values are not saved; they are recounted from what the player owns.
/// </summary>
public sealed partial class PlayerData
{
    private static readonly int[] MaxLevelCharacters = { 1000744, 1000745, 1000746 };
    private static readonly int[] RevivalStageCharacters = { 1000544, 1000545, 1000546 };
    private static readonly int[] StageSkipCharacters = { 1000184, 1000185, 1000186 };

    /// <summary>What one character of each line gives, by its place in the line (grade 4, 5, 6).</summary>
    private static readonly int[] PerCharacter = { 1, 3, 5 };

    private int _characterAddMaxLevel;
    private int _revivalAddStage;
    private int _stageSkip;

    public int characterAddMaxLevel => _characterAddMaxLevel;
    public int revivalAddStage => _revivalAddStage;
    public int stageSkip => _stageSkip;

    public void UpdateCharacterBuff()
    {
        _characterAddMaxLevel = CountSpecial(MaxLevelCharacters, 100);
        _revivalAddStage = CountSpecial(RevivalStageCharacters, 50);
        _stageSkip = CountSpecial(StageSkipCharacters, 50);
    }

    /// <summary>Roster characters count once, waiting piles by their count; the total is capped.</summary>
    private int CountSpecial(int[] line, int cap)
    {
        int sum = 0;
        foreach (UserBarrack character in Roster.Values)
        {
            int place = Array.IndexOf(line, character.characterIdx);
            if (place >= 0) sum += PerCharacter[place];
        }
        foreach (BarracksWaitData pile in barracksWaitList)
        {
            int place = Array.IndexOf(line, pile.characterIdx);
            if (place >= 0) sum += pile.cnt * PerCharacter[place];
        }
        return Math.Clamp(sum, 0, cap);
    }

    public void AddSpecialAbility(Data.GameConf.SpecialAbility kind) =>
        specialAbility[kind] = specialAbility.GetValueOrDefault(kind) + 1;
}
