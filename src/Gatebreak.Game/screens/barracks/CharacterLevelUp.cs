using System.Numerics;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Barracks;

/// <summary>
/// A gold level-up of one roster character, as the barracks card's level-up buttons do it: pay the price,
/// raise the level (with the passives it unlocks), then let the character's unit on the field take its new data.
/// </summary>
public static class CharacterLevelUp
{
    /// <summary>Levels each transcendence step adds to a character's cap.</summary>
    public const int LevelsPerTranscendence = 25;

    /// <summary>The highest level a character can reach: its grade's cap, the special characters' bonus and its transcendence.</summary>
    public static int MaxLevel(PlayerData player, UserBarrack character)
    {
        int[] caps = GameConf.characterMaxLevel;
        int grade = Math.Clamp(character.grade, 0, caps.Length - 1);
        return caps[grade] + player.characterAddMaxLevel + LevelsPerTranscendence * character.transcendence;
    }

    /// <summary>The price of the next level, or nothing when the character is at its cap.</summary>
    public static BigInteger? NextLevelPrice(PlayerData player, UserBarrack character) =>
        character.lv + 1 <= MaxLevel(player, character) ? player.GetUpgradeGold(character, 1) : null;

    /// <summary>
    /// Buys <paramref name="levels"/> levels; false (and nothing changes) when the gold is short or they would
    /// pass the cap.
    /// </summary>
    public static bool Buy(PlayerData player, UserBarrack character, int levels = 1)
    {
        BigInteger cost = player.GetUpgradeGold(character, levels);
        if (!BarracksRules.IsOpen(levels, character.lv, MaxLevel(player, character), player.gold, cost)) return false;
        player.Calculation(Goods.GoodsType.Gold, -cost);
        player.IncreaseCharacterLv(character.ID, levels);
        StageManager.Instance.GetCharacter(character.ID)?.UpdateSetData();
        GameManager.Instance.RefreshGoodsLabels();
        GameManager.Instance.ScheduleSave();
        return true;
    }
}
