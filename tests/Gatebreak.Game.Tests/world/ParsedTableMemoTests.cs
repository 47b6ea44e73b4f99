using System.Text;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Tests;

/// <summary>The rows the showcase worlds share: kept only for the very text they were parsed from. In the
/// shared collection, as the memo is the process's: a showcase booting beside it would put its own text in.</summary>
public sealed class ParsedTableMemoTests
{
    private static byte[] Text(string english) =>
        Encoding.UTF8.GetBytes($$"""{ "10001": { "index": 10001, "ui_String_Us": "{{english}}" } }""");

    private static string English(OrderedDictionary<int, TableData> rows) => ((Table_UI_STRING)rows[10001]).ui_String_Us;

    [Fact]
    public void TheSameTextGetsTheSameRowsInATableOfItsOwnAndAnotherTextIsParsedAgain()
    {
        OrderedDictionary<int, TableData> first = ParsedTableMemo.Parse(Text("Quest"), typeof(Table_UI_STRING));
        OrderedDictionary<int, TableData> again = ParsedTableMemo.Parse(Text("Quest"), typeof(Table_UI_STRING));
        Assert.NotSame(first, again);
        Assert.Same(first[10001], again[10001]);

        again.Remove(10001); // one world's table is not another's
        Assert.Equal("Quest", English(ParsedTableMemo.Parse(Text("Quest"), typeof(Table_UI_STRING))));

        Assert.Equal("Quests", English(ParsedTableMemo.Parse(Text("Quests"), typeof(Table_UI_STRING))));
        Assert.Equal("Quest", English(ParsedTableMemo.Parse(Text("Quest"), typeof(Table_UI_STRING))));
    }
}
