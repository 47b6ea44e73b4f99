/*
 * Fills up to six passive rows for the window's character in a single Init call. Each slot takes
 * its passive from the table row, its value from the character's grade and its required number
 * from the slot's position. The character's level decides the dimming, while its upgrade
 * separately decides whether the value is repeated.
 */
using System.Globalization;
using Gatebreak.Engine;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Barracks;

/// <summary>
/// The skills tab: each passive with the level that unlocks it; dimmed below that level, and with its value
/// again in colour once the upgrade reaches the same number (it counts twice).
/// </summary>
public sealed class DetailSkillTab : Component
{
    public const int Slots = 6;
    public const int TipText = 10169, PassiveText = 10038, LevelText = 10016;
    public static readonly Color Locked = new(0.62f, 0.61f, 0.57f);

    public UILabel labelTip = null!;
    public readonly SkillIcon[] icons = new SkillIcon[Slots];
    public readonly UILabel[] lines = new UILabel[Slots];

    public void Init(BarracksDetailScript detail)
    {
        labelTip.text = UIUtility.Get_Table_UI_String(TipText);
        Table_BARRACKS? row = detail.tb;
        UserBarrack? owned = detail.barracksData;
        // A character without a roster entry is shown as level 1 with upgrade 0.
        int level = owned?.lv ?? 1, upgrade = owned?.upgrade ?? 0;
        for (int order = 0; order < Slots; order++)
        {
            // A missing row, or one with fewer passives than slots, gives null here, and the slot
            // is then hidden.
            Table_BARRACKS_PASSIVE? passive = row != null && order < row.passive_Set.Count
                ? TableManager.Get<Table_BARRACKS_PASSIVE>(row.passive_Set[order].passive) : null;
            // The label's parent holds the slot, so it is switched rather than the label alone;
            // each line must therefore have a parent.
            lines[order].gameObject.parent!.SetActive(passive != null);
            if (passive == null) continue;
            // Grade 3 reads entry 2. The clamp keeps other grades inside the list, so grade 7 with
            // five values reads entry 4, and an empty list gives 0.
            int value = passive.value_Arr.Count == 0 ? 0 : passive.value_Arr[Math.Clamp(row!.grade - 1, 0, passive.value_Arr.Count - 1)];
            int require = GameManager.GetRequireLevel(order);
            string text = UIUtility.Get_Table_UI_String(PassiveText) + " : " + UIUtility.Get_Table_UI_String(LevelText)
                + require.ToString(CultureInfo.InvariantCulture) + "\n"
                + UIUtility.UIPassiveString(passive.passive_Target_Range, (GameConf.Ability)passive.ability, value);
            // If the slot requires 10, upgrade 9 adds nothing and upgrade 10 appends the value.
            // From 10000 up it is written through ToDisplayString(3), below that in full.
            if (upgrade >= require)
                text += " [64DED8](" + (value >= 10000 ? new System.Numerics.BigInteger(value).ToDisplayString(3) : value.ToString(CultureInfo.InvariantCulture)) + ")[-]";
            lines[order].text = text;
            lines[order].color = level >= require ? TextStyles.ColorOf(TextStyle.Small) : Locked;
            icons[order].ability = passive.ability;
            icons[order].dimmed = level < require;
        }
    }
}
