using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Modes.Achieve;

/// <summary>
/// One achievement row: the kind's title, its running total against the next target, and the jam the next
/// claim pays. Once the total reaches the target the lock lifts and a tap claims the reward through the
/// server, which raises the kind's level by one.
/// </summary>
public sealed class AchieveItemScript : Component
{
    public enum Text { Title = 0, AchieveName = 1, MaxText = 2, Goods = 3 }

    public const int TitleTextBase = 10195;
    public const int ProgressTextBase = 10205;
    public const int MaxUiText = 10017;

    public readonly UILabel?[] labelText = new UILabel?[4];

    /// <summary>The kind's picture, and the lock shown over the reward while the target is not reached.</summary>
    public AchieveBadge? sprIcon;
    public GameObject? sprLock;

    /// <summary>The reward button (the row's tap area); it takes taps only while the row can be claimed.</summary>
    public PriceButton? col;

    public int _index;

    /// <summary>A claim is waiting for the server's answer: a second tap would pay twice.</summary>
    public bool claiming { get; private set; }

    public GameConf.Achieve achieve => (GameConf.Achieve)_index;
    public int lv => player.GetAchieve(achieve);

    private static PlayerData player => GameManager.Instance.playerData;

    protected override void Start() => col?.button.onClick.Add(RewardButtonClick);

    public void Init(int realIndex)
    {
        _index = realIndex;
        SetText(Text.Title, UIUtility.Get_Table_UI_String(TitleTextBase + realIndex));
        SetText(Text.MaxText, UIUtility.Get_Table_UI_String(MaxUiText));
        labelText[(int)Text.MaxText]?.gameObject.SetActive(false);
        if (sprIcon != null) sprIcon.kind = achieve;
        Refresh();
    }

    public BigInteger GetNextAchieveLevel() => AchieveRules.NextTarget(achieve, lv);

    public bool IsComplete() => AchieveRules.IsComplete(player, achieve);

    /// <summary>Redraws the row; true when it can be claimed.</summary>
    public bool Refresh()
    {
        SetText(Text.AchieveName, ProgressText());
        bool complete = IsComplete() && !claiming;
        if (col != null)
        {
            // a locked reward is not a price the player cannot pay: the amount stays readable, the face goes quiet
            col.Show(Goods.GoodsType.Jam, AchieveRules.Reward(achieve), canPay: true);
            col.face.color = ButtonLooks.FaceOf(complete ? ButtonLook.Orange : ButtonLook.Short);
            col.button.isEnabled = complete;
        }
        sprLock?.SetActive(!complete);
        return complete;
    }

    /// <summary>The claim: the jam through the server; on its answer the level rises by exactly one.</summary>
    public void RewardButtonClick()
    {
        if (claiming || !IsComplete()) return;
        claiming = true;
        Refresh();
        GameManager game = GameManager.Instance;
        game.RequestCalculation((int)Goods.GoodsType.Jam, AchieveRules.Reward(achieve), success =>
        {
            claiming = false;
            if (success)
            {
                player.IncreaseAchieve(achieve);
                game.SaveProgress();
                game.RefreshGoodsLabels();
            }
            game.RefreshAchieveTap();
        });
    }

    // the progress line as last written and what it was written from: the rows are redrawn at changes of the
    // goods too, when their totals mostly read the same
    private (string? format, int index, BigInteger total, BigInteger target, string? text) _progress;

    private string ProgressText()
    {
        string format = UIUtility.Get_Table_UI_String(ProgressTextBase + _index);
        BigInteger total = AchieveRules.Total(player, achieve), target = GetNextAchieveLevel();
        if (_progress.text != null && ReferenceEquals(_progress.format, format) && _progress.index == _index
            && _progress.total == total && _progress.target == target)
            return _progress.text;
        string totalText = achieve == GameConf.Achieve.RevivalTotal ? total.ToDisplayString(3) : total.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string text = UIUtility.UIFormat(format, totalText, target.ToDisplayString(3));
        _progress = (format, _index, total, target, text);
        return text;
    }

    private void SetText(Text label, string text)
    {
        if (labelText[(int)label] is UILabel l) l.text = text;
    }
}
