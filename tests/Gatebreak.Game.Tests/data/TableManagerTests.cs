/*
 * Tests how table texts become typed rows, both through the background load and through single
 * lookups made before or after it. Most tests register JSON texts on a test world, run the load
 * and then check rows, counts and log lines; a few call LoadDeserialize directly to see the parser
 * without the manager's error handling. The load finishes in two stages: its task ends first, and
 * loadComplete turns true only when the world steps a frame. Tests that start the load by hand
 * must therefore await the task and then call Step, in that order.
 */
using System.Text;
using System.Text.Json;
using Gatebreak.Game.Data;
using Microsoft.Extensions.Time.Testing;

namespace Gatebreak.Game.Tests.Data;

public sealed class TableManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts with its own world and
    /// log.
    /// </summary>
    private readonly TestWorld _f = TestWorld.Create(o => o.WithEveryLogKind());

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The first row spells GRADE and level_max differently from the members and carries a field no
    /// member matches. With the null row dropped, the three keys give two rows.
    /// </summary>
    private const string Barracks = """
        {
          "1000013": { "index": 1000013, "GRADE": 3, "level_max": 1500, "att": "120", "no_such_field": [1, 2],
                       "passive_Set": [{ "passive": 2001, "passive_Value": 0 }] },
          "1000022": null,
          "1000011": { "index": 1000011, "grade": 1, "evolution_Index": 1000012 }
        }
        """;

    /// <summary>
    /// The keys are in neither rising nor falling order, so a table that sorted its rows could not
    /// pass the iteration test.
    /// </summary>
    private const string SoldierPick = """
        { "1000021": { "index": 1000021 }, "1000003": { "index": 1000003 }, "1000112": { "index": 1000112 } }
        """;

    private const string UiStrings = """
        { "10001": { "index": 10001, "ui_String_Kr": "퀘스트", "ui_String_Us": "Quest" } }
        """;

    [Fact]
    public void TheStartUpLoadFillsEveryTableThatHasAResource()
    {
        // The table with an empty object counts as loaded, which makes four. Registered types
        // without a resource, such as Table_SHOP_JAM, log an error but do not keep the load from
        // completing.
        _f.Table<Table_BARRACKS>(Barracks).Table<Table_SOLDIER_PICK>(SoldierPick)
          .Table<Table_UI_STRING>(UiStrings).Table<Table_QUEST>("{}");
        TableManager manager = _f.LoadTables();

        Assert.True(manager.loadComplete);
        Assert.Equal(4, manager.TablesDatas.Count);
        Assert.True(_f.LogLines.Contains("[LoadTable] Table prepare time : "));
        Assert.True(_f.LogLines.Contains("[LoadTable] Loading table count : 4, time : "));
        Assert.True(_f.LogLines.Contains("[Error] Resource not found : Table/Table_SHOP_JAM, type : Table_SHOP_JAM"));
        Assert.False(_f.LogLines.Contains("didn't load yet"));
    }

    /// <summary>
    /// With a pause of 50 ms the three tables are due at 50, 100 and 150 ms. The clock moves 49 ms,
    /// when nothing is due, and then 101 ms, which reaches exactly 150, so one late wake-up has to
    /// release all three.
    /// </summary>
    [Fact]
    public async Task EachTableWaitsItsPauseCountedFromTheStartSoALateTimerDelaysNoTableAfterIt()
    {
        _f.Table<Table_BARRACKS>(Barracks).Table<Table_SOLDIER_PICK>(SoldierPick).Table<Table_UI_STRING>(UiStrings);
        var clock = new FakeTimeProvider();
        TableManager.parsePause = TimeSpan.FromMilliseconds(50);
        TableManager.pauseClock = clock;
        try
        {
            TableManager manager = TableManager.Instance;
            manager.Init();
            clock.Advance(TimeSpan.FromMilliseconds(49));
            Assert.Empty(manager.TablesDatas);

            // The first pause's timer fires a hundred milliseconds late: by then all three pauses are over, and
            // the three tables follow one another without a timer each.
            clock.Advance(TimeSpan.FromMilliseconds(101));
            // A load that timed each pause from the end of the one before would wait here for good.
            await manager.loading!.WaitAsync(TimeSpan.FromSeconds(60));
            _f.World.Step();
            Assert.True(manager.loadComplete);
            Assert.Equal(3, manager.TablesDatas.Count);
        }
        finally
        {
            // The clock is static, so a fake one left in place would hold up later loads, whose
            // pauses nobody advances.
            TableManager.pauseClock = TimeProvider.System;
        }
    }

    [Fact]
    public async Task ALoadBegunBeforeTheManagerIsTakenOverAndFinishesAtTheStartOfAFrame()
    {
        _f.Table<Table_BARRACKS>(Barracks).Table<Table_SOLDIER_PICK>(SoldierPick).Table<Table_UI_STRING>(UiStrings);
        // the program's load, begun before anything asks for a table; meanwhile a lookup reads one itself
        TableLoad early = TableLoad.StartInBackground();
        // This read may overlap the background load. Whichever side parses the table first, both
        // must end with the same row object, which the Same check below verifies.
        Table_UI_STRING looked = TableManager.Get<Table_UI_STRING>(10001)!;
        TableManager manager = TableManager.Instance;
        // The first Init adopts the running load, and the second must not begin another. The
        // single "Table prepare time" line and the shared tables object prove both.
        manager.Init(early);
        manager.Init();

        await early.done.WaitAsync(TimeSpan.FromSeconds(60));
        await manager.loading!.WaitAsync(TimeSpan.FromSeconds(60));
        // done between two frames: the frame in progress goes on without the tables, the next one has them
        Assert.False(manager.loadComplete);
        // Completion is handed over during a step, so loadComplete changes here and not when the
        // task ends.
        _f.World.Step();
        Assert.True(manager.loadComplete);
        Assert.Same(early.tables, manager.TablesDatas);
        Assert.Equal(3, manager.TablesDatas.Count);
        Assert.Same(looked, TableManager.Get<Table_UI_STRING>(10001));
        Assert.Single(_f.LogLines.Lines, l => l.Contains("Table prepare time", StringComparison.Ordinal));
        Assert.True(_f.LogLines.Contains("[LoadTable] Loading table count : 3, time : "));
    }

    [Fact]
    public void RowsMatchMembersRegardlessOfCaseIgnoreUnknownOnesAndSkipNullRows()
    {
        _f.Table<Table_BARRACKS>(Barracks);
        _f.LoadTables();

        Table_BARRACKS knight = TableManager.Get<Table_BARRACKS>(1000013)!;
        Assert.Equal(3, knight.grade);
        Assert.Equal(1500, knight.level_Max);
        // The resource holds att as the text "120"; attValue is its parsed number.
        Assert.Equal(120, knight.attValue);
        Assert.Equal(2001, Assert.Single(knight.passive_Set).passive);
        Assert.Equal("", knight.prefab_Name); // a field no member names keeps its default

        Assert.Null(TableManager.Get<Table_BARRACKS>(1000022));
        Assert.Equal(2, TableManager.GetDataCount<Table_BARRACKS>());
        Assert.True(_f.LogLines.Contains("[Error] not found a table data. Table_BARRACKS, 1000022"));
    }

    [Fact]
    public void IterationFollowsTheResourceNotTheIndexAndAnEmptyTableIteratesNothing()
    {
        _f.Table<Table_SOLDIER_PICK>(SoldierPick).Table<Table_QUEST>("{}");
        _f.LoadTables();

        // Key and row index are compared separately, because the key comes from the JSON property
        // name and the index from a field inside the row.
        Assert.Equal(new[] { 1000021, 1000003, 1000112 }, TableManager.Get<Table_SOLDIER_PICK>().Select(e => e.Key));
        Assert.Equal(new[] { 1000021, 1000003, 1000112 }, TableManager.Get<Table_SOLDIER_PICK>().Select(e => e.Value.index));
        Assert.Empty(TableManager.Get<Table_QUEST>());
        Assert.Equal(0, TableManager.GetDataCount<Table_QUEST>());
    }

    [Theory]
    [InlineData("{ \"1\": { \"index\": 1, \"ui_String_Kr\": 5 } }")] // a number where text belongs
    [InlineData("{ \"first\": { \"index\": 1 } }")]                  // a key that is not an index
    [InlineData("[ { \"index\": 1 } ]")]                             // rows not in an object
    [InlineData("{ \"1\": { \"index\": 1 }")]                        // cut short
    public void AMalformedTableFailsTheWholeLoad(string broken)
    {
        // The second table is well formed, so the test shows that one broken table is enough to
        // keep loadComplete false and to suppress the final count line.
        _f.Table<Table_UI_STRING>(broken).Table<Table_SOLDIER_PICK>(SoldierPick);
        TableManager manager = _f.LoadTables();

        Assert.False(manager.loadComplete);
        Assert.True(_f.LogLines.Contains("[Error] Loading table failed : "));
        Assert.True(_f.LogLines.Contains("type : Table_UI_STRING"));
        Assert.False(_f.LogLines.Contains("Loading table count"));
    }

    [Fact]
    public void TablesAfterAMalformedOneStillLoadAndASecondStartFindsTheLoadUnderWay()
    {
        _f.Table<Table_BARRACKS>("{ \"1\": ").Table<Table_SOLDIER_PICK>(SoldierPick).Table<Table_UI_STRING>(UiStrings);
        TableManager manager = _f.LoadTables();
        // The load has already ended in failure, yet another Init neither retries nor logs again:
        // the prepare and failure lines must each appear once.
        manager.Init();
        _f.World.Step();

        Assert.False(manager.loadComplete);
        // The keys are sorted by name first, so the test does not depend on the order in which
        // tables finish.
        Assert.Equal([typeof(Table_SOLDIER_PICK), typeof(Table_UI_STRING)], manager.TablesDatas.Keys.Order(TypeByName));
        Assert.Single(_f.LogLines.Lines, l => l.Contains("Table prepare time", StringComparison.Ordinal));
        Assert.Single(_f.LogLines.Lines, l => l.Contains("Loading table failed", StringComparison.Ordinal));
    }

    /// <summary>
    /// Type has no natural ordering, so Order would throw without a comparer.
    /// </summary>
    private static readonly Comparer<Type> TypeByName = Comparer<Type>.Create((a, b) => string.CompareOrdinal(a.Name, b.Name));

    [Fact]
    public void ALookupBeforeTheLoadReadsTheTableAtOnceAndTheLoadKeepsThoseRows()
    {
        _f.Table<Table_UI_STRING>(UiStrings);

        Table_UI_STRING early = TableManager.Get<Table_UI_STRING>(10001)!;
        Assert.Equal("Quest", early.ui_String_Us);
        Assert.True(_f.LogLines.Contains("[Warning] didn't load yet. Table_UI_STRING, 10001"));

        // Clears the warning the early lookup caused, so the last assertion covers only the load
        // and the lookup after it.
        _f.LogLines.Clear();
        TableManager manager = _f.LoadTables();
        Assert.True(manager.loadComplete);
        Assert.Same(early, TableManager.Get<Table_UI_STRING>(10001));
        Assert.False(_f.LogLines.Contains("didn't load yet"));
    }

    [Fact]
    public void ATableWithoutAResourceYieldsNothingEachTime()
    {
        _f.LoadTables();

        // The load has already run, and the lookup still warns "didn't load yet": the warning
        // follows from the table being absent, not from the state of the load. The overload
        // without an index gives an empty sequence instead of null.
        Assert.Null(TableManager.Get<Table_SHOP_JAM>(1));
        Assert.True(_f.LogLines.Contains("[Warning] didn't load yet. Table_SHOP_JAM, 1"));
        Assert.Empty(TableManager.Get<Table_SHOP_JAM>());
        Assert.True(_f.LogLines.Contains("[Warning] didn't load yet. Table_SHOP_JAM"));
        Assert.True(_f.LogLines.Contains("[Error] not found a table data. Table_SHOP_JAM"));

        _f.Table<Table_SHOP_JAM>("""{ "1": { "index": 1, "shop_Data": 3001 } }""");
        Assert.Equal(3001, TableManager.Get<Table_SHOP_JAM>(1)!.shop_Data); // a later lookup tries again
    }

    [Theory]
    [InlineData("ko", "퀘스트")]
    [InlineData("ja", "Quest")]
    public void ScreenTextsFollowTheDeviceLanguage(string device, string expected)
    {
        // Only "ko" picks the Korean text; "ja" falls to index 1 and so shows the English one.
        GameConf.Initialize(device);
        _f.Table<Table_UI_STRING>(UiStrings);
        _f.LoadTables();
        Assert.Equal(expected, TableManager.Get<Table_UI_STRING>(10001)!.Localized());
    }

    [Theory]
    [InlineData("")]
    [InlineData("  \r\n")]
    [InlineData("null")]
    [InlineData("\uFEFF{}")]
    public void ATextWithoutAnObjectGivesNoRows(string json)
    {
        var rows = new OrderedDictionary<int, TableData>();
        // Encoding the last case puts the three bytes EF BB BF before the braces. The JSON reader
        // does not accept a byte order mark itself, so the loader has to get past it.
        TableManager.LoadDeserialize(Encoding.UTF8.GetBytes(json), rows, typeof(Table_QUEST));
        Assert.Empty(rows);
    }

    [Fact]
    public void ARepeatedIndexKeepsTheLaterRowInTheFirstPlace()
    {
        // Key 2 takes the first place with value 1, key 5 follows, and the second 2 overwrites the
        // value with 3 without moving it.
        const string json = """{ "2": { "shop_Data": 1 }, "5": { "shop_Data": 2 }, "2": { "shop_Data": 3 } }""";
        var rows = new OrderedDictionary<int, TableData>();
        TableManager.LoadDeserialize(Encoding.UTF8.GetBytes(json), rows, typeof(Table_SHOP_JAM));

        Assert.Equal(new[] { 2, 5 }, rows.Keys);
        // The indexer takes the key 2, not a position.
        Assert.Equal(3, ((Table_SHOP_JAM)rows[2]).shop_Data);
        Assert.True(_f.LogLines.Contains("[Warning] Table_SHOP_JAM repeats the row 2"));
    }

    [Fact]
    public void ALookupOfAMalformedTableBeforeTheLoadYieldsNothing()
    {
        _f.Table<Table_QUEST>("""{ "9001": { "quest_Progress_Time": "soon" } }""");
        // The lookup turns the parse failure into a log line and null, while the direct call below
        // lets it escape. Assert.Throws accepts exactly JsonException, not a type derived from it.
        Assert.Null(TableManager.Get<Table_QUEST>(9001));
        Assert.True(_f.LogLines.Contains("type : Table_QUEST"));
        Assert.Throws<JsonException>(() =>
            TableManager.LoadDeserialize(_f.TextSource.Read("Table/Table_QUEST")!, new OrderedDictionary<int, TableData>(), typeof(Table_QUEST)));
    }
}
