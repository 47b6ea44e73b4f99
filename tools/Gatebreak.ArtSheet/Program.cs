/*
 * Renders the art sheet to PNG files: one picture for each page of ArtSheetPages, then one of a
 * simulated battle. A single window, renderer and letterbox serve all the pictures, while each
 * picture gets a world of its own.
 */
using System.Globalization;
using System.Text.Json;
using Gatebreak.ArtSheet;
using Gatebreak.Desktop.Rendering;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Art.Sheet;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Data;
using Raylib_cs;

// usage: Gatebreak.ArtSheet OUTPUT_FOLDER [PAGE]   — writes art_sheet_N.png for every page (or the one asked)
string folder = args.Length > 0 ? args[0] : "artsheet";
// Null draws everything. The number equal to ArtSheetPages.count picks the battle, and a larger
// one matches no picture.
int? only = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : null;
Directory.CreateDirectory(folder);

string json = File.ReadAllText(Path.Combine(ContentFolder.Locate().root, "Table", "Table_BARRACKS.json"));
List<Table_BARRACKS> rows = JsonSerializer.Deserialize<Dictionary<string, Table_BARRACKS>>(json, TableJson.Options)!.Values.ToList();

// Set before InitWindow so that the start-up messages are filtered too.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(1920, 1080, "Gatebreak art sheet");
var renderer = new GameRenderer(new FontBook(() => false, null));
var box = new Letterbox(1920, 1080);
for (int page = 0; page < ArtSheetPages.count; page++)
{
    if (only != null && only != page) continue;
    var world = new World(new HeadlessPlatform());
    ArtSheet sheet = world.CreateObject("sheet").AddComponent<ArtSheet>();
    sheet.SetSize(1920, 1080);
    ArtSheetPages.Fill(sheet, page, rows);
    renderer.Draw(world, box);
    renderer.PresentAndCapture(box, Path.Combine(folder, $"art_sheet_{page}.png"));
}
// the last picture: a battle of the shipped characters after a few seconds of fighting
if (only == null || only == ArtSheetPages.count)
{
    // BattleScene.Draw fetches this atlas by name for its markers and sparks.
    UiAtlas.Register();
    // Order sets the place: ally i starts at x = -700 + 45i, so the twelfth stands at -205; enemy
    // i starts at 650 - 40i.
    int[] allies = { 1000013, 1000023, 1000043, 1000116, 1000313, 1000333, 1000385, 1000603, 1000686, 1000705, 1000746, 1000776 };
    int[] enemies = { 1000303, 1000323, 1000343, 1000354, 1000364, 1000613, 1000623, 1000633, 1000664, 1000001 + 10, 1000021, 1000054, 1000064, 100001, 1000795 };
    // The constructor plays the whole fight, 4.5 × 30 = 135 steps after the tables load, so the
    // scene is ready to draw.
    var scene = new BattleScene(7, allies, enemies, seconds: 4.5f);
    // This second world holds only the widget, which draws the battle's world from inside its own
    // Draw.
    var view = new World(new HeadlessPlatform());
    BattleWidget widget = view.CreateObject("battle").AddComponent<BattleWidget>();
    widget.SetSize(1920, 1080);
    widget.scene = scene;
    renderer.Draw(view, box);
    renderer.PresentAndCapture(box, Path.Combine(folder, $"art_sheet_{ArtSheetPages.count}.png"));
}
// Released while the window, and with it the graphics context, still exists.
renderer.Dispose();
Raylib.CloseWindow();
