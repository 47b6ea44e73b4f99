using System.Globalization;
using System.Text.Json;
using Gatebreak.Desktop.Rendering;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Art.Sheet;
using Gatebreak.Game.Data;
using Raylib_cs;

// usage: Gatebreak.ArtSheet OUTPUT_FOLDER [PAGE]   — writes art_sheet_N.png for every page (or the one asked)
string folder = args.Length > 0 ? args[0] : "artsheet";
int? only = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : null;
Directory.CreateDirectory(folder);

string json = File.ReadAllText(Path.Combine(ContentFolder.Locate().root, "Table", "Table_BARRACKS.json"));
List<Table_BARRACKS> rows = JsonSerializer.Deserialize<Dictionary<string, Table_BARRACKS>>(json, TableJson.Options)!.Values.ToList();

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(1920, 1080, "Gatebreak art sheet");
var renderer = new GameRenderer(new FontBook("en", null));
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
renderer.Dispose();
Raylib.CloseWindow();
