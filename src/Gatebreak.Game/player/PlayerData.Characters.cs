using Gatebreak.Engine.Logging;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Player;

/// <summary>Adding, removing and raising characters in the roster and on the waiting list.</summary>
public sealed partial class PlayerData
{
    /// <summary>Roster IDs are drawn from 0 to this, inclusive.</summary>
    public const int BarracksKeyMax = 999999;

    /// <summary>
    /// A new character joins the roster when a slot is free and no roster character has its index;
    /// otherwise it waits.
    /// </summary>
    /// <remarks>
    /// The special-character values follow every change of what the player owns: the four adding and
    /// removing operations recount them, since training and transcendence call those directly.
    /// </remarks>
    public void AddCharacter(int characterIndex)
    {
        if (Roster.Count >= userPlayer.barracksSlot || GetBarracksDataCharacterIndex(characterIndex) != null)
            AddBarracksWaitList(characterIndex, 0);
        else
            AddBarracksData(characterIndex, 0);
    }

    /// <summary>Puts a new level-1 character in the roster under a free ID and returns the ID.</summary>
    public int AddBarracksData(int characterIndex, int transcendence)
    {
        int id = GetBarracksEmptyKey();
        Roster.Add(id, new UserBarrack(characterIndex, id, transcendence));
        SortBarracks();
        CheckGalleryView(characterIndex);
        UpdateCharacterBuff();
        return id;
    }

    /// <summary>A random roster ID not in use yet.</summary>
    public int GetBarracksEmptyKey()
    {
        int key;
        do key = random.Range(0, BarracksKeyMax + 1);
        while (Roster.ContainsKey(key));
        return key;
    }

    /// <summary>Adds one character to its pile on the waiting list, starting the pile when there is none.</summary>
    public void AddBarracksWaitList(int characterIndex, int transcendence)
    {
        BarracksWaitData? pile = FindWaitEntry(characterIndex, transcendence);
        if (pile != null)
        {
            pile.cnt++;
        }
        else
        {
            barracksWaitList.Add(new BarracksWaitData(characterIndex, transcendence));
            SortBarracks();
            CheckGalleryView(characterIndex);
        }
        UpdateCharacterBuff();
    }

    /// <summary>
    /// Removes a roster character, with its passives and its part in the special-character values, so
    /// nothing it gave outlives it.
    /// </summary>
    public bool DeleteBarracksData(int id)
    {
        if (!Roster.Remove(id))
        {
            Log.Error("Error DeleteBarracksData : " + id);
            return false;
        }
        _passiveList.RemoveAll(p => p.id == id);
        UpdateCharacterBuff();
        return true;
    }

    /// <summary>Takes one character off its pile; the pile goes when it was the last one.</summary>
    public bool DeleteBarracksWaitList(int characterIndex, int transcendence)
    {
        BarracksWaitData? pile = FindWaitEntry(characterIndex, transcendence);
        if (pile == null) return false;
        if (pile.cnt <= 1) barracksWaitList.Remove(pile);
        else pile.cnt--;
        UpdateCharacterBuff();
        return true;
    }

    /// <summary>Drops waiting piles that may not stay: units that are not roster characters, and
    /// transcended piles of characters that cannot transcend.</summary>
    public void CheckBarracksWaitData() => barracksWaitList.RemoveAll(IsDeleteCharacter);

    private static bool IsDeleteCharacter(BarracksWaitData pile)
    {
        Table_BARRACKS? row = TableManager.Get<Table_BARRACKS>(pile.characterIdx);
        if (row == null) return false;
        return row.tribe == 0 || (pile.transcendence > 0 && row.transcendence_Index == 0);
    }

    /// <summary>Sorts the waiting list. The roster is keyed by ID and keeps no order; screens sort copies.</summary>
    public void SortBarracks() => barracksWaitList.Sort();

    /// <summary>Back to level 1 for every roster character (revival); upgrades and transcendence stay.</summary>
    public void BarracksInit()
    {
        foreach (UserBarrack character in Roster.Values)
            if (character.characterIdx > 0) character.lv = 1;
    }

    /// <summary>Raises a roster character's level and adds the passives the new level unlocks.</summary>
    public void IncreaseCharacterLv(int id, int levels)
    {
        if (levels <= 0 || !Roster.TryGetValue(id, out UserBarrack? character)) return;
        Table_BARRACKS? row = TableManager.Get<Table_BARRACKS>(character.characterIdx);
        int start = row == null ? 0 : FirstLockedPassive(row, character.lv);
        character.lv += levels;
        if (row == null) return;
        for (int n = start; n < row.passive_Set.Count; n++)
        {
            int require = PassiveUnlock.GetRequireLevel(n);
            if (character.lv < require) break;
            AddPassive(_passiveList, id, row.passive_Set[n].passive, row.grade, character.upgrade >= require ? 2 : 1);
        }
    }

    /// <summary>Raises a roster character's upgrade level and doubles the unlocked passives it now reaches.</summary>
    public void IncreaseCharacterUpgrade(int id, int levels)
    {
        if (levels <= 0 || !Roster.TryGetValue(id, out UserBarrack? character)) return;
        Table_BARRACKS? row = TableManager.Get<Table_BARRACKS>(character.characterIdx);
        int start = row == null ? 0 : FirstLockedPassive(row, character.upgrade);
        character.upgrade += levels;
        if (row == null) return;
        for (int n = start; n < row.passive_Set.Count; n++)
        {
            int require = PassiveUnlock.GetRequireLevel(n);
            if (character.lv < require || character.upgrade < require) break;
            AddPassive(_passiveList, id, row.passive_Set[n].passive, row.grade, 1);
        }
    }

    /// <summary>The first passive slot that a level has not reached yet, or the number of slots.</summary>
    private static int FirstLockedPassive(Table_BARRACKS row, int level)
    {
        for (int n = 0; n < row.passive_Set.Count; n++)
            if (level < PassiveUnlock.GetRequireLevel(n)) return n;
        return row.passive_Set.Count;
    }
}
