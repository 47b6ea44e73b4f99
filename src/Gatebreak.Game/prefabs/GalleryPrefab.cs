/*
 * Registers and builds the gallery window: page buttons at the top and a clipped, scrolling list
 * below. A page button calls ChangeWrapContent on the window, and the list calls the window's
 * FillRow to fill a row object. Each row carries its cards in a GalleryRowParts, so filling a row
 * needs no new objects.
 */
using System.Numerics;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Artifact;
using Gatebreak.Game.Screens.Barracks;
using Gatebreak.Game.Screens.Gallery;
using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// "Prefab/UI/Prefab_Gallery": the four page buttons (three tribes, artifacts) over a list of rows that scrolls
/// up and down, six cards to a row.
/// </summary>
public static class GalleryPrefab
{
    public static readonly Vector2 Size = new(1700f, 960f);
    public static readonly Vector2 TabSize = new(300f, 88f);
    public const float RowHeight = 310f;
    /// <summary>
    /// Four rows are enough: the list is under 856 high, less than three rows of 310, so even part
    /// way through a scroll it touches four at most.
    /// </summary>
    public const int RowObjects = 4;

    public static void Register()
    {
        // BuildRow instantiates both card prefabs by path, so they must be registered before a
        // gallery is built.
        ArtifactItemPrefab.Register();
        BarracksItemPrefab.Register();
        Resources.RegisterPrefab(GalleryWindow.Path, Build);
    }

    private static void Build(GameObject root)
    {
        var window = root.AddComponent<GalleryWindow>();
        WindowFrame frame = Ui.Window(root, Size, UIUtility.Get_Table_UI_String(GalleryWindow.TitleText));
        Vector2 body = Ui.SizeOf(frame.body);
        GameObject tabs = Ui.Row(frame.body, "Tabs", new Vector2(body.X, TabSize.Y), Place.Top(), 16f);
        // The button's index is cast straight to GalleryPage, so TabTitles must follow the order
        // of that enum.
        window.toggleMain = PageButtons.Build(tabs, GalleryWindow.TabTitles.Length, TabSize, page => window.ChangeWrapContent((GalleryPage)page));

        // The list takes the height left under the tabs, less a gap of 16.
        var listSize = new Vector2(body.X, body.Y - TabSize.Y - 16f);
        GameObject listBox = Ui.Box(frame.body, "Grid", listSize, Place.Bottom());
        GameObject listObject = root.World.CreateObject("GridList", listBox);
        UIPanel clip = listObject.AddComponent<UIPanel>();
        clip.clipSize = listSize;
        clip.depth = Stage.ScreenDepth.Windows + 1;
        UIScrollList list = listObject.AddComponent<UIScrollList>();
        list.vertical = true;
        list.itemSize = RowHeight;
        list.onInitializeItem = window.FillRow;
        window.grid = list;
        for (int r = 0; r < RowObjects; r++) BuildRow(listObject, listSize.X);
    }

    private static void BuildRow(GameObject list, float width)
    {
        GameObject row = Ui.Row(list, "Row", new Vector2(width, RowHeight), Place.Center, 12f, fromStart: true);
        GalleryRowParts parts = row.AddComponent<GalleryRowParts>();
        parts.characters = new BarracksItemScript[GalleryWindow.PerRow];
        parts.artifacts = new ArtifactItemScript[GalleryWindow.PerRow];
        for (int k = 0; k < GalleryWindow.PerRow; k++)
        {
            // Six cells of 258 with gaps of 12 take 1608 of the row's width.
            GameObject cell = Ui.Box(row, "Cell" + k, new Vector2(258f, RowHeight - 10f), Place.Center);
            // Each cell holds a character card and an artifact card in the same place, so one row
            // object can serve either kind of page.
            parts.characters[k] = Resources.Instantiate(row.World, BarracksItemPrefab.Path, cell)!.GetComponent<BarracksItemScript>()!;
            parts.artifacts[k] = Resources.Instantiate(row.World, ArtifactItemPrefab.Path, cell)!.GetComponent<ArtifactItemScript>()!;
        }
    }
}
