using System.Text.Json.Serialization;

namespace Gatebreak.Game.Player;

/// <summary>
/// One entry of the waiting list: a pile of identical characters not in use. Two entries are the same pile
/// when character index and transcendence agree; the count is not part of the identity.
/// </summary>
public sealed class BarracksWaitData : IComparable<BarracksWaitData>, IEquatable<BarracksWaitData>
{
    public BarracksWaitData() { }

    public BarracksWaitData(int characterIdx, int transcendence, int cnt = 1)
    {
        this.characterIdx = characterIdx;
        this.transcendence = transcendence;
        this.cnt = cnt;
    }

    /// <summary>How many identical characters the entry stands for.</summary>
    public int cnt { get; set; } = 1;

    /// <summary><c>Table_BARRACKS</c> index.</summary>
    public int characterIdx { get; set; }

    public int transcendence { get; set; }

    [JsonIgnore] public int grade => characterIdx % 10;

    /// <summary>The same pile: same character and transcendence, whatever the counts.</summary>
    public bool Compare(BarracksWaitData? other) => Equals(other);

    public bool Equals(BarracksWaitData? other) =>
        other is not null && characterIdx == other.characterIdx && transcendence == other.transcendence;

    public override bool Equals(object? obj) => Equals(obj as BarracksWaitData);

    public override int GetHashCode() => HashCode.Combine(characterIdx, transcendence);

    public static bool operator ==(BarracksWaitData? a, BarracksWaitData? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(BarracksWaitData? a, BarracksWaitData? b) => !(a == b);

    /// <summary>Higher grade first, then higher transcendence, then higher character index.</summary>
    public int CompareTo(BarracksWaitData? other)
    {
        if (other is null) return -1;
        int c = other.grade.CompareTo(grade);
        if (c != 0) return c;
        c = other.transcendence.CompareTo(transcendence);
        return c != 0 ? c : other.characterIdx.CompareTo(characterIdx);
    }
}
