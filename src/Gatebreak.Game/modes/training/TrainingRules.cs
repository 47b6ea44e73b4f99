using System.Globalization;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Modes.Training;

/// <summary>
/// The rules of training apart from its windows: how long a grade trains, which waiting characters may train,
/// the slot's moves (start, cancel, collect, completion on the game clock) and the remaining time as a row shows it.
/// The end time is fixed when training starts, so training goes on while the game is closed.
/// </summary>
public static class TrainingRules
{
    /// <summary>The jam a locked slot costs.</summary>
    public const int SlotPrice = 50000;

    /// <summary>The row's use states (a slot's state as its row shows it).</summary>
    public enum UseState { TrainingUse = 3, TrainingComplete = 4, TrainingEmpty = 5, PurchaseLock = 6, TrainingList = 7 }

    /// <summary>Minutes of training for a character's grade (the last digit of its index); 0 outside grades 1–5.</summary>
    public static int DurationMinutes(int characterIndex)
    {
        int grade = characterIndex % 10;
        return grade >= 1 && grade <= GameConf.trainingTime.Length ? GameConf.trainingTime[grade - 1] : 0;
    }

    public static UseState GetTrainingState(UserTraining? slot) => slot?.state switch
    {
        UserTraining.State.Empty => UseState.TrainingEmpty,
        UserTraining.State.Use => UseState.TrainingUse,
        UserTraining.State.Complate => UseState.TrainingComplete,
        _ => UseState.PurchaseLock,
    };

    /// <summary>The waiting piles that may train, in waiting-list order: those whose character cannot transcend.</summary>
    public static List<BarracksWaitData> Candidates(IEnumerable<BarracksWaitData> waiting) =>
        waiting.Where(p => TableManager.Get<Table_BARRACKS>(p.characterIdx) is { transcendence_Index: 0 }).ToList();

    /// <summary>Running slots whose end has passed become complete; true when any did.</summary>
    public static bool CheckComplete(IList<UserTraining> slots, DateTime now)
    {
        bool changed = false;
        foreach (UserTraining slot in slots)
        {
            if (slot.state != UserTraining.State.Use || (slot.complateTime - now).TotalSeconds >= 0) continue;
            slot.state = UserTraining.State.Complate;
            changed = true;
        }
        return changed;
    }

    public static bool AnyComplete(IEnumerable<UserTraining> slots) => slots.Any(s => s.state == UserTraining.State.Complate);

    /// <summary>The character leaves the waiting list and trains in the slot until its grade's time has passed.</summary>
    public static bool Start(PlayerData player, int slot, int characterIndex, DateTime now)
    {
        if (!IsSlot(player, slot, UserTraining.State.Empty) || !player.DeleteBarracksWaitList(characterIndex, 0)) return false;
        player.userPlayer.userTraining[slot] = new UserTraining(UserTraining.State.Use, characterIndex, now.AddMinutes(DurationMinutes(characterIndex)));
        return true;
    }

    /// <summary>A running training stops: the slot is free and the same character waits again.</summary>
    public static bool Cancel(PlayerData player, int slot)
    {
        if (!IsSlot(player, slot, UserTraining.State.Use)) return false;
        int character = player.userPlayer.userTraining[slot].characterIndex;
        player.userPlayer.userTraining[slot] = new UserTraining(UserTraining.State.Empty);
        player.AddBarracksWaitList(character, 0);
        return true;
    }

    /// <summary>A complete training is collected: the slot is free and the evolved form joins the waiting list.</summary>
    public static bool Collect(PlayerData player, int slot)
    {
        if (!IsSlot(player, slot, UserTraining.State.Complate)) return false;
        int character = player.userPlayer.userTraining[slot].characterIndex;
        int evolved = TableManager.Get<Table_BARRACKS>(character)?.evolution_Index ?? 0;
        player.userPlayer.userTraining[slot] = new UserTraining(UserTraining.State.Empty);
        player.AddBarracksWaitList(evolved > 0 ? evolved : character, 0);
        return true;
    }

    /// <summary>The hours and minutes components of the time left, as "05H07M".</summary>
    public static string TimeLeftText(DateTime complateTime, DateTime now)
    {
        TimeSpan left = complateTime - now;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}H", left.Hours) + string.Format(CultureInfo.InvariantCulture, "{0:D2}M", left.Minutes);
    }

    private static bool IsSlot(PlayerData player, int slot, UserTraining.State state)
    {
        List<UserTraining> slots = player.userPlayer.userTraining;
        return slot >= 0 && slot < slots.Count && slots[slot].state == state;
    }
}
