using System.Text.Json.Serialization;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Player;

/// <summary>One owned artifact. Two records stand for the same artifact when their index agrees.</summary>
public sealed class UserArtifact : IComparable<UserArtifact>
{
    public int lv = 1;

    /// <summary><c>Table_ARTIFACT_DATA</c> index.</summary>
    public int index;

    public UserArtifact() { }

    public UserArtifact(int index, int lv = 1)
    {
        this.index = index;
        this.lv = lv;
    }

    [JsonIgnore] public Table_ARTIFACT_DATA? tad => TableManager.Get<Table_ARTIFACT_DATA>(index);

    [JsonIgnore] public int grade => tad?.grade ?? 0;

    [JsonIgnore] public bool IsMaxLevel => lv >= GameConf.artifactMaxLevel[grade];

    public void AddArtifactLevel() => lv++;

    /// <summary>Higher grade first, then higher level.</summary>
    public int CompareTo(UserArtifact? other)
    {
        if (other == null) return -1;
        int c = other.grade.CompareTo(grade);
        return c != 0 ? c : other.lv.CompareTo(lv);
    }
}
