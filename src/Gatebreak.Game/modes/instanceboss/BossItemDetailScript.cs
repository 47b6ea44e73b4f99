using System.Globalization;
using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Units.Rigs;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Modes.InstanceBoss;

/// <summary>
/// The summon window of one instance boss: its level and what the summon means, and the button that calls
/// it onto the running stage (the allies are carried back to the ally start to meet it).
/// </summary>
public sealed class BossItemDetailScript : LobbyWindow
{
    public enum Text
    {
        Level = 0, Info = 1, ButtonEx = 2, ButtonText = 3, AbilityTitle = 4, AttText = 5, HpText = 6, PsyDefText = 7,
        MagicDefText = 8, AttSpeedText = 9, SpeedText = 10, RangeText = 11, CriText = 12, CriDamageText = 13,
        RevivalText = 14, Title = 15,
    }

    public const int TitleText = 10095, Boss0InfoText = 10252, Boss1InfoText = 10259, ButtonExText = 10253, ButtonLabelText = 10254;
    public const int AbilityTitleText = 10024, FirstStatCaption = 10025;
    public const int NotNowTitle = 10167, NotNowText = 10255;

    public int realIndex;

    public override WindowKind kind => WindowKind.Other;

    /// <summary>The window's own display of the boss entry (name, level, reward).</summary>
    public BossItemScript? bis;

    /// <summary>The window's texts, indexed by <see cref="Text"/>.</summary>
    public readonly UILabel?[] labelText = new UILabel?[(int)Text.Title + 1];

    /// <summary>The boss unit's stats beside their captions, in the order of the captions (attack … revival).</summary>
    public readonly UILabel?[] statValues = new UILabel?[Text.RevivalText - Text.AttText + 1];

    private static GameManager Game => GameManager.Instance;

    /// <summary>The boss entry of the battle window this window stands for.</summary>
    private BossItemScript? Entry => Game.battleScript?.BossItem(realIndex);

    public void Init(int realIndex)
    {
        this.realIndex = realIndex;
        bis?.Init(realIndex);
        int level = Entry?.bossLevel ?? bis?.bossLevel ?? 0;
        Set(Text.Title, UIUtility.Get_Table_UI_String(TitleText));
        Set(Text.Level, UIUtility.Get_Table_UI_String(BossItemScript.LevelText) + level.ToString(CultureInfo.InvariantCulture));
        Set(Text.Info, UIUtility.Get_Table_UI_String(realIndex == 0 ? Boss0InfoText : Boss1InfoText));
        Set(Text.ButtonEx, UIUtility.Get_Table_UI_String(ButtonExText));
        Set(Text.ButtonText, UIUtility.Get_Table_UI_String(ButtonLabelText));
        Set(Text.AbilityTitle, UIUtility.Get_Table_UI_String(AbilityTitleText));
        for (Text t = Text.AttText; t <= Text.RevivalText; t++)
            Set(t, UIUtility.Get_Table_UI_String(FirstStatCaption + (t - Text.AttText)));
        string[] stats = BossStats.Of(World, InstanceBossRules.CharacterIndex[Math.Clamp(realIndex, 0, 1)], GetBossLevel(level));
        for (int i = 0; i < statValues.Length; i++)
            if (statValues[i] is UILabel value) value.text = stats[i];
    }

    /// <summary>
    /// Calls the boss onto the stage when its entry can be summoned and the stage is running; otherwise the
    /// entry explains why not, or a notice says it cannot be done now. The window closes either way.
    /// </summary>
    public void SummonButtonClick()
    {
        BossItemScript? entry = Entry;
        if (entry == null)
        {
            CloseButtonClick();
            return;
        }
        entry.Refresh();
        if (entry.state != BossItemScript.STATE.SummonAble) entry.ButtonClick();
        else if (Game.AbleInstanceBossSummon) Summon(entry);
        else Game.CreatePopup((int)NoticeScript.State.Notice, NotNowTitle, NotNowText);
        CloseButtonClick();
    }

    private void Summon(BossItemScript entry)
    {
        CharacterBase? boss = CreateBossCharacter(entry.characterIndex, GameConf.TagPlayer2, entry.bossLevel, GameConf.enemyStartPos);
        if (boss == null) return;
        boss._instancebossRealIndex = realIndex;
        entry.ChangeState((int)BossItemScript.STATE.Summonning);
        StageManager.Instance.ReturnPlayer1Characters();
    }

    public void CloseButtonClick()
    {
        Game.battleScript?.RefreshBosItem();
        SoundManager.Instance.PlaySFX(GameConf.sound_ButtonClose, 1f);
        Close();
    }

    public override void CloseByButton() => CloseButtonClick();

    public override void Close()
    {
        if (Game.bossItemDetailScript == this) Game.bossItemDetailScript = null;
        base.Close();
    }

    /// <summary>
    /// The boss unit: made and placed like any enemy, levelled by its reference stage, marked as an instance
    /// boss, and given an attribute drawn from water, fire, nature and dark with the look of its level and attribute.
    /// </summary>
    public CharacterBase? CreateBossCharacter(int characterIndex, string tag, int lv, Vector3 pos)
    {
        StageManager stage = StageManager.Instance;
        CharacterBase? unit = stage.CreateCharacter(characterIndex, tag, GetBossLevel(lv), pos, -1);
        if (unit == null) return null;
        unit.isInstanceBoss = true;
        int attribute = stage.random.Range(1, 5);
        unit.attribute = attribute;
        unit.animation?.SetSkin(GetBossSkinName(lv, attribute));
        return unit;
    }

    public int GetBossLevel(int lv) => InstanceBossRules.UnitLevel(realIndex, lv);

    public static string GetBossSkinName(int lv, int attribute) => BossSkins.Name(lv, attribute);

    private void Set(Text t, string text)
    {
        if (labelText[(int)t] is UILabel label) label.text = text;
    }
}
