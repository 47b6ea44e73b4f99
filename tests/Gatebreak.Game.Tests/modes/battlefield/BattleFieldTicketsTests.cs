using Gatebreak.Game.Modes.BattleField;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Tests.Modes.BattleField;

/// <summary>Tickets: paid at the start, counted back at the next load by the whole hours that have passed.</summary>
public sealed class BattleFieldTicketsTests
{
    private static readonly DateTime Noon = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Local);

    [Theory]
    [InlineData(10, 3, 90, 8)]     // 3 spent from a full stock, loaded 1.5 h later: one whole hour back
    [InlineData(10, 3, 1, 7)]      // loaded at once
    [InlineData(10, 3, 60, 7)]     // exactly an hour: the ticket counts once the hour is behind
    [InlineData(10, 3, 61, 8)]
    [InlineData(10, 3, 179, 9)]
    [InlineData(10, 3, 180, 10)]   // all three hours passed: full
    [InlineData(10, 3, 600, 10)]   // never above the cap
    [InlineData(4, 1, 30, 3)]      // 7 hours to the full stock, 6.5 to go: 9 − 6
    [InlineData(10, 3, -120, 7)]   // a clock set back two hours: nothing comes back and nothing is lost
    public void TicketsComeBackOnePerWholeHourByTheNextLoad(int held, int spent, int minutesLater, int expected)
    {
        var player = new UserPlayer { battleFieldTicket = held, battleFieldChargeTime = Noon };
        if (held >= BattleFieldTickets.Max) BattleFieldTickets.Recount(player, Noon);
        else player.battleFieldChargeTime = Noon.AddHours(BattleFieldTickets.Max - held);

        BattleFieldTickets.Pay(player, spent, Noon);
        BattleFieldTickets.Recount(player, Noon.AddMinutes(minutesLater));

        Assert.Equal(expected, player.battleFieldTicket);
    }

    [Fact]
    public void AFullStockKeepsItsCountAndRestartsTheWaitAtNow()
    {
        var player = new UserPlayer { battleFieldTicket = 12, battleFieldChargeTime = Noon.AddDays(-3) };
        BattleFieldTickets.Recount(player, Noon);
        Assert.Equal((12, Noon), (player.battleFieldTicket, player.battleFieldChargeTime));
    }

    [Fact]
    public void ABoughtTicketBringsTheFullStockAnHourNearer()
    {
        var player = new UserPlayer { battleFieldTicket = 10, battleFieldChargeTime = Noon };
        BattleFieldTickets.Pay(player, 2, Noon);
        BattleFieldTickets.AddBought(player);
        Assert.Equal((9, Noon.AddHours(1)), (player.battleFieldTicket, player.battleFieldChargeTime));
        // loaded two hours later, the stock is full
        BattleFieldTickets.Recount(player, Noon.AddHours(2));
        Assert.Equal(10, player.battleFieldTicket);
    }
}
