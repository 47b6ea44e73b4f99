using System.Globalization;
using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Stage;

/// <summary>The battle field's tickets on the stage screen: shown only on the battle field page, with the countdown to the next one.</summary>
public sealed partial class StageManager
{
    private long _ticketShown = long.MinValue;

    /// <summary>Time until the next ticket: the stored charge time less the game clock.</summary>
    public TimeSpan battleFieldTicketTime => Player.userPlayer.battleFieldChargeTime - Constants.ServerDateNow;

    /// <summary>
    /// The ticket panel sits on screen only while the battle field page is shown; its labels show the tickets
    /// and the countdown, and the charge button shows while tickets are missing.
    /// </summary>
    public void BattleFieldCheck()
    {
        GameObject? panel = Body(eBody.BattleFieldTicket);
        if (panel != null)
        {
            Vector3 p = panel.localPosition;
            float x = IsBattleTicketShown() ? TicketLabels.ShownX : TicketLabels.HiddenX;
            if (p.X != x) panel.localPosition = new Vector3(x, p.Y, p.Z);
        }
        int tickets = Player.userPlayer.battleFieldTicket;
        TimeSpan toNext = battleFieldTicketTime;
        bool full = tickets >= GameConf.BattleFieldTicketMax;
        // The texts change at most once a second: they are written only then.
        long key = full ? -1 - tickets : ((long)tickets << 32) | (uint)(toNext.Minutes * 60 + toNext.Seconds);
        if (key == _ticketShown) return;
        _ticketShown = key;
        if (Label(Text.BattleFieldTicket) is UILabel count) count.text = TicketLabels.CountText(tickets);
        if (Label(Text.BattleFieldTime) is UILabel time) time.text = TicketLabels.TimeText(tickets, toNext);
        GameObject? charge = Body(eBody.TicketCharge);
        if (charge != null && charge.activeSelf == full) charge.SetActive(!full);
    }

    /// <summary>True while the dungeon tab shows its battle field page (the battle field's part answers).</summary>
    private bool IsBattleTicketShown()
    {
        bool shown = false;
        BattleTicketShown(ref shown);
        return shown;
    }

    private GameObject? Body(eBody which)
    {
        int i = (int)which;
        return i < go.Count ? go[i] : null;
    }
}
