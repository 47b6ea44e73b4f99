using System.Globalization;
using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Statistics;

/// <summary>How far the player has come: the counters of the player record, amounts in the game's display form.</summary>
public sealed class StatisticsWindow : LobbyWindow
{
    public const int TitleText = 11820;

    /// <summary>Digits shown before the letter units take over, as the goods labels show them.</summary>
    public const int Digits = 3;

    /// <summary>The UI text of each line's name, in the order of <see cref="Values"/>.</summary>
    public static readonly int[] NameTexts = { 11821, 11822, 11823, 11824, 11825, 11826, 11827, 11828, 11829 };

    public UILabel[] labelName = System.Array.Empty<UILabel>();
    public UILabel[] labelValue = System.Array.Empty<UILabel>();

    public override WindowKind kind => WindowKind.Other;

    /// <summary>Opens the window at the screen's centre, over whatever window asked for it.</summary>
    public static GameObject? Open() =>
        GameManager.Instance.CreateUIObject((int)GameManager.UIAnchor.Center, Prefabs.StatisticsWindowPrefab.Path);

    protected override void Start()
    {
        for (int i = 0; i < NameTexts.Length; i++) labelName[i].text = UIUtility.Get_Table_UI_String(NameTexts[i]);
        Refresh();
    }

    private long _shownSecond = -1;

    /// <summary>The lines follow the play while the window is open, once a second of play.</summary>
    protected override void Update()
    {
        if (GameManager.Instance.playerData.userPlayer.statistics.secondsPlayed != _shownSecond) Refresh();
    }

    public void Refresh()
    {
        PlayerStatistics statistics = GameManager.Instance.playerData.userPlayer.statistics;
        _shownSecond = statistics.secondsPlayed;
        string[] values = Values(statistics);
        for (int i = 0; i < values.Length; i++)
            if (labelValue[i].text != values[i]) labelValue[i].text = values[i];
    }

    /// <summary>What each line shows: the time as hours, minutes and seconds, the best stage counted from 1.</summary>
    public static string[] Values(PlayerStatistics s) => new[]
    {
        PlayTime(s.secondsPlayed),
        Amount(s.enemiesDefeated),
        Amount(s.gatesBroken),
        Amount(s.bossesBeaten),
        Amount(s.revivals),
        (s.bestStage + 1).ToString(CultureInfo.InvariantCulture),
        s.goldEarned.ToDisplayString(Digits),
        s.stonesEarned.ToDisplayString(Digits),
        Amount(s.jamSpent),
    };

    public static string PlayTime(long seconds)
    {
        var t = TimeSpan.FromSeconds(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:D2}:{2:D2}", (long)t.TotalHours, t.Minutes, t.Seconds);
    }

    private static string Amount(long count) => new BigInteger(count).ToDisplayString(Digits);
}
