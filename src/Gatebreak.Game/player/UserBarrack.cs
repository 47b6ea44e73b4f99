using System.Text.Json.Serialization;

namespace Gatebreak.Game.Player;

/// <summary>One owned character in the roster, saved field by field.</summary>
public sealed class UserBarrack : IComparable<UserBarrack>
{
    /// <summary>Level, raised with gold.</summary>
    public int lv = 1;

    /// <summary>Key in the roster, unique among its characters.</summary>
    public int ID = -1;

    /// <summary>Upgrade level, raised with revival stones.</summary>
    public int upgrade;

    /// <summary><c>Table_BARRACKS</c> index.</summary>
    public int characterIdx;

    /// <summary>Transcendence step, 0 to 3.</summary>
    public int transcendence;

    public UserBarrack() { }

    public UserBarrack(int characterIdx, int id, int transcendence)
    {
        this.characterIdx = characterIdx;
        ID = id;
        this.transcendence = transcendence;
    }

    public UserBarrack(int lv, int id, int upgrade, int characterIdx, int transcendence)
    {
        this.lv = lv;
        ID = id;
        this.upgrade = upgrade;
        this.characterIdx = characterIdx;
        this.transcendence = transcendence;
    }

    /// <summary>The grade is the last digit of the character index.</summary>
    [JsonIgnore] public int grade => characterIdx % 10;

    [JsonIgnore] public bool haveData => characterIdx > 0;

    /// <summary>Higher transcendence first, then higher grade, then higher upgrade level.</summary>
    public int CompareTo(UserBarrack? other)
    {
        if (other == null) return -1;
        int c = other.transcendence.CompareTo(transcendence);
        if (c != 0) return c;
        c = other.grade.CompareTo(grade);
        return c != 0 ? c : other.upgrade.CompareTo(upgrade);
    }
}
