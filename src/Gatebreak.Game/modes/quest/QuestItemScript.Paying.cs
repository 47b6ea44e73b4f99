using System.Collections;
using Gatebreak.Engine.Routines;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Modes.Quest;

/// <summary>
/// Paying. An open quest pays its gold each time its cycle ends. In the smooth mode the progress bar fills
/// over the cycle (in game time, so the speed-up speeds it and open windows hold it) and the time left counts
/// down beside it; a quest nine places behind the newest opened one switches to the coarse mode, a countdown
/// by whole seconds that pays every ⌈cycle⌉ seconds.
/// </summary>
public sealed partial class QuestItemScript
{
    private const string CoarseRoutine = "NoTFState";

    /// <summary>Seconds between two steps of the coarse countdown.</summary>
    public const float CoarseStep = 1f;

    private static readonly WaitForSeconds CoarseWait = new(CoarseStep);

    /// <summary>The whole seconds the time label shows, so it is written only when they change.</summary>
    private int _shownSeconds = int.MinValue;

    /// <summary>After the frame's tweens moved, so the bar and the time show this frame's progress.</summary>
    protected override void LateUpdate()
    {
        if (NotfMode || progressTimeSec == 0f) return;
        float v = tweenFill.value;
        sprFill.fillAmount = v;
        ShowTime(QuestRules.SecondsLeft(progressTimeSec, v));
    }

    /// <summary>The fill animation reached its end: the cycle pays and the next one starts.</summary>
    public void ComplateTweenFill()
    {
        Pay();
        progressTimeSec = questTime;
        RestartFill();
    }

    /// <summary>Switches the quest to the coarse countdown (once).</summary>
    public void NoTFStateMode()
    {
        if (NotfMode) return;
        NotfMode = true;
        tweenFill.enabled = false;
        sprFill.enabled = false;
        StartRoutine(CoarseRoutine, CoarseCountdown());
    }

    /// <summary>Back to an unopened quest: level 0, no timer running, then shown anew.</summary>
    public void Reset()
    {
        if (isInit) player.SetQuestLv(_idx, 0);
        Restart();
    }

    /// <summary>The row starts its cycle again at the level the player holds now (a progress read in place of the one played).</summary>
    public void Restart()
    {
        StopRoutine(CoarseRoutine);
        Purchases.Close();
        tweenFill.enabled = false;
        NotfMode = false;
        sprFill.enabled = true;
        SetFill(0f);
        progressTimeSec = 0f;
        isInit = false;
        Init(_idx);
    }

    private IEnumerator CoarseCountdown()
    {
        while (true)
        {
            while (progressTimeSec <= 0f)
            {
                Pay();
                progressTimeSec = questTime;
            }
            progressTimeSec -= CoarseStep;
            ShowTime((int)MathF.Round(progressTimeSec));
            yield return CoarseWait;
        }
    }

    private void ShowTime(int seconds)
    {
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        labelText[(int)Text.Time].text = QuestRules.TimeText(seconds);
    }

    private void Pay()
    {
        player.Calculation(Goods.GoodsType.Gold, curRewardGold);
        GameManager.Instance.RefreshGoodsLabels();
    }

    private void RestartFill()
    {
        QuestRules.MakeTimeTexts(questTime);
        tweenFill.duration = questTime;
        tweenFill.ResetToBeginning();
        tweenFill.PlayForward();
    }

    private void SetFill(float amount)
    {
        tweenFill.tweenFactor = amount;
        tweenFill.Sample(amount);
        sprFill.fillAmount = amount;
    }
}
