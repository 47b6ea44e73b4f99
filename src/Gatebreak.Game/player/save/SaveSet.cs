using Gatebreak.Game.Data;

namespace Gatebreak.Game.Player.Save;

/// <summary>The five save documents of one save, each as its JSON text, as "stage/save" sends them and
/// "stage/load" returns them.</summary>
public sealed record SaveSet(string userPlayer, string barracksDic, string buyData, string advertiseTime, string specialAbility)
{
    /// <summary>What a document holds when there is nothing in it.</summary>
    public const string EmptyDocument = "{}";

    /// <summary>The documents of the player's state at this moment (quest levels refilled into their saved form first).</summary>
    public static SaveSet Write(PlayerData player)
    {
        player.userPlayer.ConverSaveData();
        return new SaveSet(
            SaveDocumentWriter.Write(player.userPlayer),
            SaveDocumentWriter.Write(player.barracksDic ?? new Dictionary<int, UserBarrack>()),
            SaveDocumentWriter.Write(player.buyData ?? new Dictionary<int, long>()),
            SaveDocumentWriter.Write(player.advertiseTime ?? new Dictionary<int, long>()),
            SaveDocumentWriter.Write(player.specialAbility ?? new Dictionary<GameConf.SpecialAbility, int>()));
    }

    /// <summary>A document that holds nothing to read: empty or "{}".</summary>
    public static bool IsEmpty(string? document) => string.IsNullOrEmpty(document) || document == EmptyDocument;
}
