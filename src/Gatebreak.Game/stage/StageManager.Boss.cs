using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Stage;

/// <summary>The map's boss on the last stage of each block of 25.</summary>
public sealed partial class StageManager
{
    public const string BossIconPath = GameConf.Path_UI + "Prefab_BossIcon";

    /// <summary>
    /// On a boss stage of a map that has a boss: the boss enters before the wave (the spawning routines
    /// start after it) as an ordinary enemy, levelled above the wave, with the boss icon over its head.
    /// </summary>
    public void SetBoss()
    {
        if (!IsBossStage(stageNum) || tsm.boss_Index <= 0) return;
        CharacterBase? boss = CreateCharacter(tsm.boss_Index, GameConf.TagPlayer2, tsw.character_Level + tsm.boss_Level,
            GameConf.enemyStartPos, -1);
        if (boss == null) return;

        GameObject? icon = GameManager.Instance.CreateObject(BossIconPath);
        if (icon != null)
        {
            icon.SetParent(boss.gameObject);
            icon.localPosition = new Vector3(0f, BossIconHeight(boss), 0f);
            // the boss is drawn at scale 60: the icon undoes it to keep its own size
            float scale = 1f / GameConf.characterSize;
            icon.localScale = new Vector3(scale, scale, 1f);
        }
        boss.SetBoss(icon);
    }

    /// <summary>The stage controller's own height plus the top of the boss's collision box.</summary>
    private float BossIconHeight(CharacterBase boss)
    {
        float h = gameObject.localPosition.Y;
        if (boss.col != null) h += boss.col.size.Y + boss.col.offset.Y;
        return h;
    }
}
