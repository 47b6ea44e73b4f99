using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Modes.BattleField;
using Gatebreak.Game.Screens.Cards;
using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// "Prefab/UI/Prefab_BattleFieldStage": what a battle field fight shows in place of the lobby. Both gates' hit
/// points across the top of the field, the squad's cards left and the enemies' right in the band below the
/// field, each mirroring its fighter's hit points, and the give-up button between them.
/// </summary>
public static class BattleFieldStagePrefab
{
    public const string Path = BattleFieldStageScript.PanelPath;

    public const int CardColumns = 4, MostCards = 8;
    public const float CardScale = 0.8f, CardGap = 8f;
    public static readonly Vector2 BarSize = new(560f, 34f);
    public const float BarY = 330f, BarX = 560f;
    public const float DesignWidth = 1920f, BandY = -345f, BandHeight = 390f;
    public static readonly Color AllyBar = new(0.3f, 0.7f, 1f), EnemyBar = new(1f, 0.35f, 0.3f);

    public static void Register()
    {
        MiniCardPrefab.Register();
        Resources.RegisterPrefab(Path, Build);
    }

    private static void Build(GameObject root)
    {
        var view = root.AddComponent<BattleFieldPanelView>();
        root.AddComponent<UIPanel>().depth = StageScreenPrefab.HudDepth + 1;
        // the band under the field where the lobby stood
        GameObject band = root.World.CreateObject("Band", root);
        band.localPosition = new Vector3(0f, BandY, 0f);
        band.AddComponent<UIWidget>().SetSize(DesignWidth, BandHeight);
        Ui.Plate(band, "Back", new Vector2(DesignWidth, BandHeight), Place.Center, UiAtlas.Dim, new Color(0.09f, 0.1f, 0.14f));
        (view.allyGateHp, view.allyGate) = GateBar(root, "AllyGate", -BarX, AllyBar);
        (view.enemyGateHp, view.enemyGate) = GateBar(root, "EnemyGate", BarX, EnemyBar);

        ButtonParts giveUp = Ui.Button(root, "buttonGiveUp", new Vector2(300f, 100f), ButtonLook.Red, Place.Bottom(40f));
        view.giveUpButton = giveUp.button;
        view.giveUp = giveUp.caption;

        Vector2 cell = MiniCardPrefab.Size * CardScale;
        var grid = new Vector2(CardColumns * (cell.X + CardGap), 2 * (cell.Y + CardGap));
        view.allyCardPanel = CardPanel(root, "AllyCharacterUI", grid, cell, rightAligned: true, view.allyCards);
        view.enemyCardPanel = CardPanel(root, "EnemyCharacterUI", grid, cell, rightAligned: false, view.enemyCards);
    }

    private static (UISprite fill, UILabel caption) GateBar(GameObject root, string name, float x, Color color)
    {
        GameObject bar = root.World.CreateObject(name, root);
        bar.localPosition = new Vector3(x, BarY, 0f);
        bar.AddComponent<UIWidget>().SetSize(BarSize.X, BarSize.Y + 50f);
        UILabel caption = Ui.Text(bar, "label", TextStyle.Caption, Place.Top());
        Ui.Plate(bar, "Trough", BarSize, Place.Bottom(), UiAtlas.CostPanel);
        UISprite fill = Ui.Image(bar, "sprHP", UiAtlas.Dim, BarSize - new Vector2(12f, 12f), Place.Bottom(6f, 0f), color);
        fill.type = UISprite.Type.Filled;
        fill.fillDirection = UISprite.FillDirection.Horizontal;
        return (fill, caption);
    }

    /// <summary>
    /// A card panel: its origin is the panel's inner top corner (top-right for the squad, top-left for the
    /// enemies), where the fight places it; the cards fill it in rows of four from that corner.
    /// </summary>
    private static GameObject CardPanel(GameObject root, string name, Vector2 size, Vector2 cell, bool rightAligned,
        List<BarracksItemMiniScript> cards)
    {
        GameObject panel = root.World.CreateObject(name, root);
        GameObject grid = Ui.Grid(panel, "Grid", size, Place.Center, cell, CardColumns, new Vector2(CardGap, CardGap));
        grid.localPosition = new Vector3(rightAligned ? -size.X * 0.5f : size.X * 0.5f, -size.Y * 0.5f, 0f);
        for (int i = 0; i < MostCards; i++)
        {
            GameObject slot = Ui.Box(grid, "Card" + i, cell, Place.Center);
            GameObject? go = Resources.Instantiate(root.World, MiniCardPrefab.Path, slot);
            if (go == null) continue;
            go.localScale = new Vector3(CardScale, CardScale, 1f);
            ScaledLegibility.Keep(go, CardScale);
            if (go.GetComponent<BarracksItemMiniScript>() is BarracksItemMiniScript card) cards.Add(card);
            slot.SetActive(false);
        }
        return panel;
    }
}
