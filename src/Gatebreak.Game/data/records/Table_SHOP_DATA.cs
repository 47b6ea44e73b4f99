using System.Numerics;
using System.Text.Json.Serialization;

namespace Gatebreak.Game.Data;

/// <summary>A shop offer: its price and what it gives.</summary>
public sealed class Table_SHOP_DATA : TableData
{
    private string _buy_Price = "";
    private BigInteger? _buyPriceValue;

    /// <summary><c>Table_SHOP_STRING</c> index.</summary>
    public int title_Text { get; set; }

    public string icon_Text { get; set; } = "";

    /// <summary><see cref="GameConf.SpecialAbility"/> granted; 0 = none.</summary>
    public int special { get; set; }

    public int jam { get; set; }

    /// <summary>Medals given.</summary>
    public int bosspoint { get; set; }

    /// <summary>UI text index of the explanation; 0 = none.</summary>
    public int ex_Text { get; set; }

    /// <summary>Character given; 0 = none.</summary>
    public int character_Index { get; set; }

    /// <summary>Gacha pick kind; 0 = none.</summary>
    public int pick_Index { get; set; }

    /// <summary>Minutes of speed-up given.</summary>
    public int speedup { get; set; }

    /// <summary>Revival stones given per player level.</summary>
    public int gain_Stone { get; set; }

    /// <summary>Gold given as a multiple of the current final gold value.</summary>
    public int gain_Gold { get; set; }

    /// <summary>1 watch an advertisement, 2 pay jam.</summary>
    public int buy_Type { get; set; }

    /// <summary>Price, decimal digits.</summary>
    public string buy_Price { get => _buy_Price; set { _buy_Price = value ?? ""; _buyPriceValue = null; } }

    /// <summary>The offer can be bought once only.</summary>
    public bool onlyone { get; set; }

    [JsonIgnore] public BigInteger buyPriceValue => _buyPriceValue ??= DecimalText.Parse(_buy_Price);
}
