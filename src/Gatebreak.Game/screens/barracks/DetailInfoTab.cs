/*
 * Shows a character's stats and buffs and sells upgrade steps for stone. Init keeps the window,
 * writes the fixed names and calls UpdateData, which fills the values and then calls UpdateButton
 * to price the three buttons. CommonButtonAction takes the payment, raises the upgrade and runs
 * UpdateData again, so values and prices follow the new upgrade. Init must come first, since the
 * other instance methods read the kept window.
 */
using System.Globalization;
using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Barracks;

/// <summary>The details tab: stats, buffs, and the stone upgrade steps (+1, +10, +100) of a roster character.</summary>
public sealed class DetailInfoTab : Component
{
    public const int StatsTitle = 10024, BuffTitle = 10035, TribeText = 10036, UpgradeText = 10037;
    /// <summary>
    /// The position ties everything together: Steps[i] belongs to upgrade[i], and the same number
    /// is the index given to CommonButtonAction. Index 1 therefore means 10 steps.
    /// </summary>
    public static readonly int[] Steps = { 1, 10, 100 };

    private BarracksDetailScript _detail = null!;

    public UILabel labelStatsTitle = null!, labelBuffTitle = null!;
    /// <summary>
    /// Names, values and buffs share one index per stat, in the order CharacterStatLines uses.
    /// </summary>
    public readonly UILabel[] statNames = new UILabel[CharacterStatLines.Count], statValues = new UILabel[CharacterStatLines.Count];
    public readonly UILabel[] buffNames = new UILabel[CharacterStatLines.Count], buffValues = new UILabel[CharacterStatLines.Count];
    public readonly PriceButton[] upgrade = new PriceButton[3];
    public GameObject goButton = null!;

    private static PlayerData Player => GameManager.Instance.playerData;

    /// <summary>"Human", "Undead", "Beast" (Human for anything else).</summary>
    public static string TribeName(int tribe) => UIUtility.Get_Table_UI_String(tribe switch { 2 => 10104, 3 => 10106, _ => 10103 });

    public void Init(BarracksDetailScript detail)
    {
        _detail = detail;
        labelStatsTitle.text = UIUtility.Get_Table_UI_String(StatsTitle);
        labelBuffTitle.text = UIUtility.Get_Table_UI_String(BuffTitle);
        for (int i = 0; i < CharacterStatLines.Count; i++)
        {
            // The stat names are consecutive text numbers, so their order in the table must match
            // the order of the value lines.
            statNames[i].text = UIUtility.Get_Table_UI_String(CharacterStatLines.FirstStatText + i);
            buffNames[i].text = statNames[i].text;
        }
        goButton.SetActive(detail.state == BarracksView.Barracks && detail.barracksData != null);
        UpdateData();
    }

    /// <summary>The unit's values and buffs when the character fights on the stage, else the table's.</summary>
    public void UpdateData()
    {
        Table_BARRACKS? row = _detail.tb;
        // Leaving here also skips UpdateButton, so without a table row neither values nor prices
        // are touched.
        if (row == null) return;
        UserBarrack? owned = _detail.barracksData;
        // Only a roster character seen in the Barracks view is looked up on the stage; a null unit
        // selects the table's figures below.
        CharacterBase? unit = owned != null && _detail.state == BarracksView.Barracks ? StageManager.Instance.GetCharacter(owned.ID) : null;
        string[] stats = unit != null ? CharacterStatLines.FromUnit(unit) : CharacterStatLines.FromTable(row, _detail.standardBIS.transcendence);
        // The player is passed only together with a stage unit, and -1 stands in for the ID when
        // there is no roster entry.
        string[] buffs = CharacterStatLines.Buffs(unit != null ? Player : null, row.tribe, owned?.ID ?? -1);
        for (int i = 0; i < CharacterStatLines.Count; i++)
        {
            statValues[i].text = stats[i];
            buffValues[i].text = buffs[i];
        }
        UpdateButton();
    }

    /// <summary>Each upgrade button asks the stone of its steps and can be tapped only when the stone is there.</summary>
    public void UpdateButton()
    {
        if (_detail.barracksData is not UserBarrack owned) return;
        for (int i = 0; i < 3; i++)
        {
            // The price depends on the current upgrade as well as the step count, so it has to be
            // worked out again after each purchase.
            BigInteger price = BarracksRules.UpgradeStone(owned.upgrade, Steps[i]);
            bool canPay = Player.stone >= price;
            upgrade[i].Show(Goods.GoodsType.Stone, price, canPay,
                UIUtility.Get_Table_UI_String(UpgradeText) + " + " + Steps[i].ToString(CultureInfo.InvariantCulture));
            // Show only receives canPay; the tap itself is blocked here, through the collider.
            upgrade[i].button.colliderEnabled = canPay;
        }
    }

    /// <summary>Buys the upgrade steps of button <paramref name="index"/> with stone.</summary>
    public void CommonButtonAction(int index)
    {
        if (_detail.barracksData is not UserBarrack owned) return;
        // Price and stone are checked afresh rather than taken from the button, which may have
        // been drawn before the stone changed. The price must also be read before the upgrade is
        // raised, because it is computed from owned.upgrade.
        BigInteger price = BarracksRules.UpgradeStone(owned.upgrade, Steps[index]);
        if (Player.stone < price) return;
        // The cost is booked as a negative amount of stone.
        Player.Calculation(Goods.GoodsType.Stone, -price);
        Player.IncreaseCharacterUpgrade(owned.ID, Steps[index]);
        // The window's own card is refreshed before UpdateData, which reads the transcendence from
        // it.
        _detail.RefreshStandardBIS();
        UpdateData();
        GameManager.Instance.RefreshGoodsLabels();
        // The character need not be on the stage; then there is no unit to bring up to date.
        StageManager.Instance.GetCharacter(owned.ID)?.UpdateSetData();
        // Set only after a completed purchase; both early returns above leave it as it was.
        _detail.isSaveClose = true;
    }
}
