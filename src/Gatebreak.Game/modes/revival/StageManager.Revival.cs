using System.Collections;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.Revival;
using Gatebreak.Game.Screens;

namespace Gatebreak.Game.Stage;

/// <summary>The stage side of a revival: the button, the field cleared to the kept stage, and the restart.</summary>
public sealed partial class StageManager
{
    public const string RevivalWindowPath = "Prefab/UI/Prefab_Revival";
    public const string RevivalEffectPath = "Prefab/Effect/Prefab_RevivalEffect";

    /// <summary>Title and text of the refusal below the revival stage ("%d" takes the stage).</summary>
    public const int RevivalRefusedTitle = 10157;
    public const int RevivalRefusedText = 10158;

    /// <summary>The open revival window, if any.</summary>
    public RevivalScript? revivalScript { get; private set; }

    /// <summary>
    /// The revival button: from the revival stage on the revival window opens and the world nearly stops;
    /// below it a notice says from which stage a revival is possible.
    /// </summary>
    public void RevivalButtonClick()
    {
        GameManager game = GameManager.Instance;
        if (!isAbleRevival)
        {
            string text = UIUtility.UIString(UIUtility.Get_Table_UI_String(RevivalRefusedText), GameConf.revivalMinStage);
            game.CreatePopup((int)NoticeScript.State.Notice, UIUtility.Get_Table_UI_String(RevivalRefusedTitle), text);
            return;
        }
        if (revivalScript is { gameObject.destroyed: false, closing: false }) return;
        GameObject? window = game.CreateUIObject((int)GameManager.UIAnchor.Center, RevivalWindowPath);
        revivalScript = window?.GetComponent<RevivalScript>();
        if (revivalScript == null) return;
        game.ChangeState((int)GameManager.STATE.Revival);
        revivalScript.Init();
    }

    /// <summary>Clears the field and moves the stage number to the kept share of the stage, without restarting.</summary>
    public IEnumerator CorRevivalChangeStage()
    {
        ChangeStageStep((int)STAGESTEP.Init);
        _stageChange = StartRoutine(nameof(CorChangeStage), CorChangeStage());
        while (_stageChange is { done: false }) yield return null;
    }

    /// <summary>After the reset: the boss entries, the player level and the revival button follow the player.</summary>
    public void RefreshAfterRevival()
    {
        RefreshBossItem();
        UpdatePlayerLevel();
        UpdateRevivalButton();
    }

    /// <summary>Starts the stage at the current stage number after a revival (a boss stage starts its map's music again).</summary>
    public IEnumerator CorRevivalRestart() => ChangeStateNextStep();
}
