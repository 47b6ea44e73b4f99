namespace Gatebreak.Game.Data;

/// <summary>A slot of the jam shop page: the n-th row in table order fills the n-th slot.</summary>
public sealed class Table_SHOP_JAM : TableData
{
    /// <summary><c>Table_SHOP_DATA</c> index.</summary>
    public int shop_Data { get; set; }
}
