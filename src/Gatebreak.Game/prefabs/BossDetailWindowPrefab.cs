/*
 * Registers a builder that fills an empty root with the boss summon window and hands its parts to
 * the BossItemDetailScript on that root. Register only stores the builder under Path; Build runs
 * when the object is made. The script finds its labels by the Text enum and its stat values by
 * their distance from AttText, so the enum's order and the loop here must stay in step. Apart from
 * the window title, the texts are created without content.
 */
using System.Numerics;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Modes.InstanceBoss;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// "Prefab/UI/Prefab_InstanceBossDetail": the summon window of an instance boss. Its card and what the summon
/// means at the top, the stats it fights with in two columns, and the summon button with its warning.
/// </summary>
public static class BossDetailWindowPrefab
{
    public const string Path = BossItemScript.DetailPath;

    public static readonly Vector2 Size = new(1400f, 860f);
    public static readonly Vector2 StatSize = new(600f, 44f);

    public static void Register() => Resources.RegisterPrefab(Path, Build);

    private static void Build(GameObject root)
    {
        var detail = root.AddComponent<BossItemDetailScript>();
        WindowFrame frame = Ui.Window(root, Size, UIUtility.Get_Table_UI_String(BossItemDetailScript.TitleText));
        detail.labelText[(int)BossItemDetailScript.Text.Title] = frame.title;
        GameObject body = frame.body;
        Vector2 bodySize = Ui.SizeOf(body);

        detail.bis = BossEntryView.Build(body, "bis", BattleWindowPrefab.BossCardSize);
        // Puts the card in the body's top left corner: the position is that of its centre, so half
        // the card comes back in from each edge.
        detail.bis.gameObject.localPosition = new Vector3(-bodySize.X * 0.5f + BattleWindowPrefab.BossCardSize.X * 0.5f,
            bodySize.Y * 0.5f - BattleWindowPrefab.BossCardSize.Y * 0.5f, 0f);
        // The text column gets the width the card leaves, less a gap of 30.
        var side = new Vector2(bodySize.X - BattleWindowPrefab.BossCardSize.X - 30f, BattleWindowPrefab.BossCardSize.Y);
        GameObject about = Ui.Column(body, "About", side, Place.TopRight(), 12f);
        detail.labelText[(int)BossItemDetailScript.Text.Level] = Ui.Text(about, "labelLevel", TextStyle.Heading, Place.Center, side.X);
        detail.labelText[(int)BossItemDetailScript.Text.Info] = Ui.Text(about, "labelInfo", TextStyle.Body, Place.Center, side.X, wrap: true);

        // Five rows of 44 with four gaps of 8, plus 56 for the heading: 220 + 32 + 56 = 308.
        var statsSize = new Vector2(bodySize.X, 5 * StatSize.Y + 4 * 8f + 56f);
        GameObject stats = Ui.Column(body, "Ability", statsSize, Place.Top(BattleWindowPrefab.BossCardSize.Y + 20f), 8f);
        detail.labelText[(int)BossItemDetailScript.Text.AbilityTitle] = Ui.Text(stats, "labelAbilityTitle", TextStyle.Heading, Place.Center);
        GameObject grid = Ui.Grid(stats, "Stats", new Vector2(bodySize.X, 5 * (StatSize.Y + 8f)), Place.Center, StatSize, 2, new Vector2(40f, 8f));
        // Each enum value from AttText to RevivalText becomes a cell, so a value added between
        // them must be a stat. AttText lands in slot 0 of statValues, which needs a slot for each.
        for (BossItemDetailScript.Text t = BossItemDetailScript.Text.AttText; t <= BossItemDetailScript.Text.RevivalText; t++)
        {
            GameObject cell = Ui.Box(grid, t.ToString(), StatSize, Place.Center);
            Ui.Plate(cell, "Back", StatSize, Place.Center);
            detail.labelText[(int)t] = Ui.Text(cell, "caption", TextStyle.Caption, Place.Left(16f), StatSize.X * 0.55f);
            detail.statValues[t - BossItemDetailScript.Text.AttText] = Ui.Text(cell, "value", TextStyle.Body, Place.Right(16f), StatSize.X * 0.4f);
        }

        var footer = new Vector2(bodySize.X, 110f);
        GameObject bottom = Ui.Box(body, "Summon", footer, Place.Bottom());
        // The warning wraps before it reaches the button: 460 is the button's 400 plus a gap of
        // 60.
        detail.labelText[(int)BossItemDetailScript.Text.ButtonEx] = Ui.Text(bottom, "labelButtonEx", TextStyle.Small, Place.Left(), bodySize.X - 460f, wrap: true);
        ButtonParts summon = Ui.Button(bottom, "buttonSummon", new Vector2(400f, 100f), ButtonLook.Orange, Place.Right());
        summon.button.onClick.Add(detail.SummonButtonClick);
        detail.labelText[(int)BossItemDetailScript.Text.ButtonText] = summon.caption;
    }
}
