/*
 * Registers a builder for the player information window and fills a PlayerInfoWindow with the
 * widgets it works on. Build lays the row of buttons along the top, then makes two pages of equal
 * size in the space below: BuildSummary fills the first and BuildTable the second. The table's
 * shape comes from the arrays in PlayerInfoRules, so its label arrays share their indices with
 * those lists. The texts are left empty here, and the window component holds the references needed
 * to fill them.
 */
using System.Numerics;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Screens.Info;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// "Prefab/UI/Prefab_PlayerInfo": two page buttons, and the statistics and gallery buttons, over the pages. The first page shows
/// the blessing, best stage and level on plates; the second is the table of buff totals (ability by tribe) with the quest
/// and other buffs beside it.
/// </summary>
public static class PlayerInfoPrefab
{
    public static readonly Vector2 Size = new(1640f, 900f);
    public static readonly Vector2 TabSize = new(300f, 88f);
    public static readonly Vector2 Cell = new(250f, 44f);
    public const float TabGap = 16f;
    public const float BlessingHeight = 260f, FigureGap = 40f;

    public static void Register() => Resources.RegisterPrefab(StageManager.PlayerInfoPath, Build);

    private static void Build(GameObject root)
    {
        var window = root.AddComponent<PlayerInfoWindow>();
        window.frame = Ui.Window(root, Size, "");
        GameObject body = window.frame.body;
        // The frame takes part of the window, so the layout is measured from the body and not from
        // Size.
        Vector2 bodySize = Ui.SizeOf(body);

        GameObject tabs = Ui.Row(body, "Tabs", new Vector2(bodySize.X, TabSize.Y), Place.Top(), TabGap, fromStart: true);
        window.toggle = PageButtons.Build(tabs, 2, TabSize, window.ChangeWrapContent);
        window.gallery = Ui.Button(body, "buttonGallery", TabSize, ButtonLook.Blue, Place.TopRight());
        window.gallery.button.onClick.Add(window.OpenGallery);
        // Both buttons are placed from the right edge. This one is moved in by the gallery
        // button's width and a gap, 300 + 16 = 316, so it stands to the left of the gallery
        // button.
        window.statistics = Ui.Button(body, "buttonStatistics", TabSize, ButtonLook.Blue, Place.TopRight(TabSize.X + TabGap));
        window.statistics.button.onClick.Add(window.OpenStatistics);

        // A page is the body less the row of buttons and 20 of air, 108 in height. Anchored to the
        // bottom, it stays clear of the buttons above.
        var pageSize = new Vector2(bodySize.X, bodySize.Y - TabSize.Y - 20f);
        GameObject info = Ui.Box(body, "Info", pageSize, Place.Bottom());
        BuildSummary(window, info, pageSize);

        GameObject detail = Ui.Box(body, "Detail", pageSize, Place.Bottom());
        BuildTable(window, detail, pageSize);
        // The pages lie on the same rectangle, so they are meant to be shown one at a time. Index
        // 0 is the summary and index 1 the buff table, matching the two page buttons.
        window.toggleBody = new[] { info, detail };
    }

    /// <summary>
    /// The first page: the blessing on a plate across the top with the note on how it changes under it, and the
    /// best stage and the level on two plates side by side below that fill the rest of the page, each printed large.
    /// </summary>
    private static void BuildSummary(PlayerInfoWindow window, GameObject info, Vector2 pageSize)
    {
        var blessingSize = new Vector2(pageSize.X, BlessingHeight);
        GameObject blessing = Ui.Plate(info, "Blessing", blessingSize, Place.Top(20f)).gameObject;
        window.labelExBlessing = Ui.Text(blessing, "labelEx1", TextStyle.Title, Place.Top(48f), blessingSize.X - 80f);
        window.labelExNote = Ui.Text(blessing, "labelEx4", TextStyle.Body, Place.Bottom(44f), blessingSize.X - 80f, wrap: true);

        // Stacks the top margin, the blessing plate and a gap: 20 + 260 + 40 = 320. The two plates
        // below split the width left after one gap, so a page 1600 wide would give 780 each, and
        // they stop 20 above the page's bottom.
        float figuresTop = 20f + BlessingHeight + FigureGap;
        var figureSize = new Vector2((pageSize.X - FigureGap) * 0.5f, pageSize.Y - figuresTop - 20f);
        window.labelExStage = Figure(info, "Stage", "labelEx2", figureSize, Place.TopLeft(0f, figuresTop));
        window.labelExLevel = Figure(info, "Level", "labelEx3", figureSize, Place.TopRight(0f, figuresTop));
    }

    private static UILabel Figure(GameObject parent, string name, string label, Vector2 size, Place place)
    {
        GameObject plate = Ui.Plate(parent, name, size, place).gameObject;
        return Ui.Text(plate, label, TextStyle.Title, Place.Center, size.X - 60f);
    }

    private static void BuildTable(PlayerInfoWindow window, GameObject detail, Vector2 pageSize)
    {
        // One extra row holds the tribe names and one extra column the ability names. Three
        // tribes, for example, would make four columns and a table 1000 wide. A longer list in
        // PlayerInfoRules widens or heightens the table without a change here.
        int rows = PlayerInfoRules.TribeAbilities.Length + 1, columns = PlayerInfoRules.Tribes.Length + 1;
        var tableSize = new Vector2(Cell.X * columns, Cell.Y * rows);
        window.labelDetailTitle = Ui.Text(detail, "labelTitle", TextStyle.Heading, Place.TopLeft(), tableSize.X);
        GameObject table = Ui.Grid(detail, "Table", tableSize, Place.TopLeft(0f, 50f), Cell, columns, Vector2.Zero);
        window.labelTribe = new UILabel[columns - 1];
        window.labelAbility = new UILabel[rows - 1];
        window.labelBuff = new UILabel[rows - 1, columns - 1];
        // The empty corner label takes the grid's first cell, so the tribe names start over the
        // second column. The cells depend on creation order: corner, tribes, then for every
        // ability its name followed by its values. Adding or skipping a child would shift all the
        // cells after it.
        Ui.Text(table, "corner", TextStyle.Caption, Place.Center, Cell.X);
        for (int t = 0; t < columns - 1; t++) window.labelTribe[t] = Ui.Text(table, "labelTribe" + t, TextStyle.Caption, Place.Center, Cell.X - 10f);
        for (int a = 0; a < rows - 1; a++)
        {
            window.labelAbility[a] = Ui.Text(table, "labelAbility" + a, TextStyle.Small, Place.Center, Cell.X - 10f);
            for (int t = 0; t < columns - 1; t++)
            {
                UILabel value = Ui.Text(table, "Label_" + a + "_" + t, TextStyle.Small, Place.Center, Cell.X - 10f);
                value.supportMarkup = true;
                window.labelBuff[a, t] = value;
            }
        }

        // The side column gets what the table leaves of the page, less a gap of 40, so a wider
        // table narrows it. The extra 50 in height equals the table's offset under its title,
        // which brings both to the same lower edge.
        var sideSize = new Vector2(pageSize.X - tableSize.X - 40f, tableSize.Y + 50f);
        GameObject side = Ui.Column(detail, "Side", sideSize, Place.TopRight(), 14f, fromStart: true);
        window.labelQuest = Ui.Text(side, "labelQuest", TextStyle.Heading, Place.Center, sideSize.X);
        window.labelQuestBuff = Lines(side, "labelQuestBuff", PlayerInfoRules.QuestBuffs.Length, sideSize.X);
        window.labelOther = Ui.Text(side, "labelEtc", TextStyle.Heading, Place.Center, sideSize.X);
        window.labelOtherBuff = Lines(side, "labelEtcBuff", PlayerInfoRules.OtherBuffs.Length, sideSize.X);
        window.labelNote = Ui.Text(detail, "labelInfo", TextStyle.Small, Place.Bottom(), pageSize.X);
    }

    private static UILabel[] Lines(GameObject parent, string name, int count, float width)
    {
        var labels = new UILabel[count];
        for (int i = 0; i < count; i++)
        {
            // Object names count from 1 while the array counts from 0, so labels[0] is the object
            // ending in "1".
            labels[i] = Ui.Text(parent, name + (i + 1), TextStyle.Caption, Place.Center, width);
            labels[i].supportMarkup = true;
        }
        return labels;
    }
}
