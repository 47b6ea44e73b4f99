using System.Numerics;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Screens.Info;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// "Prefab/UI/Prefab_PlayerInfo": two page buttons, and the statistics and gallery buttons, over the pages. The first page lists
/// the blessing, best stage and level; the second is the table of buff totals (ability by tribe) with the quest
/// and other buffs beside it.
/// </summary>
public static class PlayerInfoPrefab
{
    public static readonly Vector2 Size = new(1640f, 900f);
    public static readonly Vector2 TabSize = new(300f, 88f);
    public static readonly Vector2 Cell = new(250f, 44f);
    public const float TabGap = 16f;

    public static void Register() => Resources.RegisterPrefab(StageManager.PlayerInfoPath, Build);

    private static void Build(GameObject root)
    {
        var window = root.AddComponent<PlayerInfoWindow>();
        window.frame = Ui.Window(root, Size, "");
        GameObject body = window.frame.body;
        Vector2 bodySize = Ui.SizeOf(body);

        GameObject tabs = Ui.Row(body, "Tabs", new Vector2(bodySize.X, TabSize.Y), Place.Top(), TabGap, fromStart: true);
        window.toggle = PageButtons.Build(tabs, 2, TabSize, window.ChangeWrapContent);
        window.gallery = Ui.Button(body, "buttonGallery", TabSize, ButtonLook.Blue, Place.TopRight());
        window.gallery.button.onClick.Add(window.OpenGallery);
        window.statistics = Ui.Button(body, "buttonStatistics", TabSize, ButtonLook.Blue, Place.TopRight(TabSize.X + TabGap));
        window.statistics.button.onClick.Add(window.OpenStatistics);

        var pageSize = new Vector2(bodySize.X, bodySize.Y - TabSize.Y - 20f);
        GameObject info = Ui.Column(body, "Info", pageSize, Place.Bottom(), 28f);
        window.labelExBlessing = Ui.Text(info, "labelEx1", TextStyle.Heading, Place.Center, pageSize.X);
        window.labelExStage = Ui.Text(info, "labelEx2", TextStyle.Body, Place.Center, pageSize.X);
        window.labelExLevel = Ui.Text(info, "labelEx3", TextStyle.Body, Place.Center, pageSize.X);
        window.labelExNote = Ui.Text(info, "labelEx4", TextStyle.Caption, Place.Center, pageSize.X, wrap: true);

        GameObject detail = Ui.Box(body, "Detail", pageSize, Place.Bottom());
        BuildTable(window, detail, pageSize);
        window.toggleBody = new[] { info, detail };
    }

    private static void BuildTable(PlayerInfoWindow window, GameObject detail, Vector2 pageSize)
    {
        int rows = PlayerInfoRules.TribeAbilities.Length + 1, columns = PlayerInfoRules.Tribes.Length + 1;
        var tableSize = new Vector2(Cell.X * columns, Cell.Y * rows);
        window.labelDetailTitle = Ui.Text(detail, "labelTitle", TextStyle.Heading, Place.TopLeft(), tableSize.X);
        GameObject table = Ui.Grid(detail, "Table", tableSize, Place.TopLeft(0f, 50f), Cell, columns, Vector2.Zero);
        window.labelTribe = new UILabel[columns - 1];
        window.labelAbility = new UILabel[rows - 1];
        window.labelBuff = new UILabel[rows - 1, columns - 1];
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
            labels[i] = Ui.Text(parent, name + (i + 1), TextStyle.Caption, Place.Center, width);
            labels[i].supportMarkup = true;
        }
        return labels;
    }
}
