using System.Globalization;
using System.Numerics;
using Gatebreak.Engine.Logging;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.BattleField;
using Gatebreak.Game.Net;

namespace Gatebreak.Game.Player.Save;

/// <summary>
/// The save form of the player record: quest levels travel as decimal strings ("questLvS"), and a record read
/// from an older document is brought up to the current form before the game uses it.
/// </summary>
public static class UserPlayerSaveForm
{
    public const int QuestSlots = 30;
    public const int AchieveSlots = 10;
    public const int TutorialFlags = 38;

    /// <summary>Refills "questLvS" from the quest levels, each as its decimal text, in slot order, the amounts'
    /// texts and the statistics' earnings texts.</summary>
    public static void ConverSaveData(this UserPlayer player)
    {
        player.WriteAmountTexts();
        player.questLvB ??= new BigInteger[QuestSlots];
        player.questLvS = player.questLvB.Select(level => level.ToString(CultureInfo.InvariantCulture)).ToList();
        player.statistics?.WriteTexts();
    }

    /// <summary>Brings a freshly read record to the current form, filling what older documents lack.</summary>
    public static void ApplyLoadData(this UserPlayer player)
    {
        player.questLvS ??= new List<string>();
        player.questLvB ??= new BigInteger[QuestSlots];
        // The decimal strings are the current form; the {} entries of "questLvB" read as zeros.
        if (player.questLvS.Count > 0) player.questLvB = player.questLvS.Select(ParseLevel).ToArray();
        player._gold = ReadableAmount(player._gold, "gold");
        player._stone = ReadableAmount(player._stone, "stone");
        player._medal = ReadableAmount(player._medal, "medal");
        player._totalRevivalStone = ReadableAmount(player._totalRevivalStone, "totalRevivalStone");

        if (player.userTraining is not { Count: > 0 })
            player.userTraining = new List<UserTraining>
            {
                new(UserTraining.State.Empty),
                new(UserTraining.State.NeedPurchase),
            };

        // the end of a training is compared with the local game clock: a document's UTC instant is read as local time
        foreach (UserTraining slot in player.userTraining) slot.complateTime = Constants.ToLocalTime(slot.complateTime);

        if (player.tutorialList is not { Count: > 0 })
        {
            player.tutorialList = Enumerable.Repeat(false, TutorialFlags).ToList();
            player.tutorialList[0] = player.tutorial;
        }

        if (player.buyCashData is not { Count: > 0 }) player.buyCashData = new List<bool> { false, false };
        player.galleryViewList ??= new List<int>();
        player.statistics ??= new PlayerStatistics();
        player.statistics.ApplyLoadData();
        player.battleFieldList ??= new List<int>();

        player.battleFieldChargeTime = Constants.ToLocalTime(player.battleFieldChargeTime);
        BattleFieldTickets.Recount(player, Constants.ServerDateNow);

        if (player._achieve == null || player._achieve.Length < AchieveSlots)
        {
            var achieve = new int[AchieveSlots];
            player._achieve?.CopyTo(achieve, 0);
            player._achieve = achieve;
        }
    }

    private static BigInteger ParseLevel(string? text)
    {
        if (DecimalText.TryRead(text, out BigInteger level)) return level;
        Log.Warning($"Quest level '{text}' unreadable, 0 used");
        return BigInteger.Zero;
    }

    /// <summary>An amount as a decimal text; one that is not (a number written another way) becomes "0".</summary>
    private static string ReadableAmount(string text, string what)
    {
        if (DecimalText.TryRead(text, out _)) return text;
        Log.Warning($"Saved {what} '{text}' unreadable, 0 used");
        return "0";
    }
}
