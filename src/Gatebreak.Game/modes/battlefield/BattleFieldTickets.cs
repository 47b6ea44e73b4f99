using Gatebreak.Game.Player;

namespace Gatebreak.Game.Modes.BattleField;

/// <summary>
/// The battle field's tickets: at most 10, paid at the start of a fight, bought for 100 jam, and given back one
/// per full hour. Nothing comes back while the game runs: the tickets are recounted when the progress is loaded,
/// from the moment at which all of them are back.
/// </summary>
public static class BattleFieldTickets
{
    public const int Max = Data.GameConf.BattleFieldTicketMax;
    public const int Price = 100;

    /// <summary>Pays a fight's tickets; each one paid puts the moment of the full stock an hour later (from now at the earliest).</summary>
    public static void Pay(UserPlayer player, int cost, DateTime now)
    {
        player.battleFieldTicket -= cost;
        if (player.battleFieldChargeTime < now) player.battleFieldChargeTime = now;
        player.battleFieldChargeTime = player.battleFieldChargeTime.AddHours(cost);
    }

    /// <summary>One bought ticket brings the full stock an hour nearer.</summary>
    public static void AddBought(UserPlayer player)
    {
        player.battleFieldTicket += 1;
        player.battleFieldChargeTime = player.battleFieldChargeTime.AddHours(-1);
    }

    /// <summary>
    /// Tickets below the full count are recounted from the charge time: all of them once it has passed,
    /// otherwise 9 minus the hours still to go (the hours component, 0–23), within 0…10. A full count restarts
    /// the charge time at now. A load only gives tickets back: a clock set back (a wait longer than the tickets
    /// held can explain) keeps the tickets the player had.
    /// </summary>
    public static void Recount(UserPlayer player, DateTime now)
    {
        if (player.battleFieldTicket >= Max)
        {
            player.battleFieldChargeTime = now;
            return;
        }
        if (player.battleFieldChargeTime <= now)
        {
            player.battleFieldTicket = Max;
            return;
        }
        TimeSpan toGo = player.battleFieldChargeTime - now;
        player.battleFieldTicket = Math.Max(player.battleFieldTicket, Math.Clamp(9 - toGo.Hours, 0, Max));
    }
}
