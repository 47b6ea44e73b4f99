/*
 * Builds the battle window inside the dungeon tab and returns its BattleScript with the controls
 * filled in. BattleWindowPrefab makes the page buttons and three page panels that lie on the same
 * spot, and leaves the choice of page to the script's click methods. BossEntryView builds one boss
 * card without any tap handling; the window's builder adds that and collects the entries in the
 * script's list.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Modes.BattleField;
using Gatebreak.Game.Modes.InstanceBoss;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// The battle window in the dungeon tab's panel: the three page buttons down the left, and right of them the
/// page: the battle-field list, the two instance bosses, or the locked third page, with the lock notice over it.
/// </summary>
public static class BattleWindowPrefab
{
    public const string ObjectName = "BattleWindow";

    public static readonly Vector2 PageButtonSize = new(300f, 88f);
    public const float PageButtonGap = 6f, Margin = 16f;

    public static readonly Vector2 BossCardSize = new(620f, 270f);

    /// <summary>Fills the dungeon tab's panel (a box of the given size at the panel's centre).</summary>
    public static BattleScript Build(GameObject tabPanel, Vector2 size)
    {
        // The field list below is filled by this prefab's path, so the registration has to come
        // first.
        BattleFieldItemPrefab.Register();
        GameObject root = Ui.Box(tabPanel, ObjectName, size, Place.Center);
        var battle = root.AddComponent<BattleScript>();

        // Three buttons of 88 and two gaps of 6 make 276; a fourth page button means changing both
        // factors.
        var buttonsSize = new Vector2(PageButtonSize.X, 3 * PageButtonSize.Y + 2 * PageButtonGap);
        GameObject buttons = Ui.Column(root, "PageButtons", buttonsSize, Place.Left(Margin), PageButtonGap);
        PageButton(battle, buttons, BattleScript.eLabel.BattleField, battle.BattleFieldButtonClick);
        PageButton(battle, buttons, BattleScript.eLabel.Instanceboss, battle.InstanceBossButtonClick);
        PageButton(battle, buttons, BattleScript.eLabel.PVP, battle.PVPButtonClick);

        // The three margins are left of the buttons, between buttons and page, and right of the
        // page. A panel 1900 wide leaves 1900 - 300 - 48 = 1552.
        var pageSize = new Vector2(size.X - PageButtonSize.X - 3 * Margin, size.Y - 8f);
        GameObject pages = Ui.Box(root, "Pages", pageSize, Place.Right(Margin));

        GameObject field = Ui.Box(pages, "BattleFieldPanel", pageSize, Place.Center);
        battle.go[(int)BattleScript.eGo.BattleFieldPanel] = field;
        UIScrollList list = TabCardList.Build(field, "BattleFieldList", pageSize, Data.GameConf.WrapContent.Dungeon);
        // a few entries serve every field as the list scrolls
        TabCardList.Fill(list, BattleFieldItemPrefab.Path, BattleFieldItemScript.CellWidth, BattleFieldItemScript.EntryObjects, (_, _, _) => { });
        battle.scrollView = list;

        // Two cards of 620 and the gap of 40 need 1280 of the page's width.
        GameObject bosses = Ui.Row(pages, "InstancebossPanel", pageSize, Place.Center, 40f);
        battle.go[(int)BattleScript.eGo.InstancebossPanel] = bosses;
        for (int i = 0; i < InstanceBossRules.BossCount; i++)
        {
            BossItemScript entry = BossEntryView.Build(bosses, "Boss" + i, BossCardSize);
            // The card comes back without a button, so the tap is added to its root here and
            // covers the whole entry.
            UIButton tap = entry.gameObject.AddComponent<UIButton>();
            tap.onClick.Add(entry.ButtonClick);
            battle.bossItemScript.Add(entry);
        }

        // An empty box of page size: this page has no content of its own, but still needs an
        // object to switch.
        battle.go[(int)BattleScript.eGo.PVPPanel] = Ui.Box(pages, "PVPPanel", pageSize, Place.Center);

        // Parented to the pages' box and not to one page, so it can be shown whichever page is
        // active. It starts hidden.
        UILabel guard = Ui.Text(pages, "labelGuard", TextStyle.Heading, Place.Center, pageSize.X - 80f, wrap: true);
        battle.label[(int)BattleScript.eLabel.Guard] = guard;
        guard.gameObject.SetActive(false);
        return battle;
    }

    /// <summary>
    /// The page's eLabel value indexes both the caption and the button's face, so pageFaces must
    /// have room for the page members of that enum.
    /// </summary>
    private static void PageButton(BattleScript battle, GameObject column, BattleScript.eLabel page, Action click)
    {
        ButtonParts button = Ui.Button(column, "button" + page, PageButtonSize, ButtonLook.Neutral, Place.Center);
        button.button.onClick.Add(click);
        battle.label[(int)page] = button.caption;
        battle.pageFaces[(int)page] = button.face;
    }
}

/// <summary>One instance boss's card: its figure, name, level, state and the reward it pays.</summary>
public static class BossEntryView
{
    /// <summary>
    /// Makes the card and fills a BossItemScript with its parts, leaving the texts for the script
    /// to set. Sizes follow from the given size: at 620 by 270 the face is a square of 240 and the
    /// info column 620 - 240 - 50 = 330 wide. The 50 is 15 left of the face, 15 between the two and
    /// 20 at the right edge.
    /// </summary>
    public static BossItemScript Build(GameObject parent, string name, Vector2 size)
    {
        GameObject card = Ui.Box(parent, name, size, Place.Center);
        var entry = card.AddComponent<BossItemScript>();
        Ui.Plate(card, "Card", size, Place.Center, UiAtlas.CardFrame, new Color(0.25f, 0.16f, 0.2f));
        float faceWidth = size.Y - 30f;
        var face = CardFaceView.Build(card, new Vector2(faceWidth, size.Y - 30f), Place.Left(15f));
        entry.face = face;
        GameObject info = Ui.Column(card, "Info", new Vector2(size.X - faceWidth - 50f, size.Y - 30f), Place.Right(20f), 10f);
        var width = size.X - faceWidth - 50f;
        entry.bossName = Ui.Text(info, "bossName", TextStyle.Heading, Place.Center, width);
        entry.bossLevelText = Ui.Text(info, "bossLevelText", TextStyle.Caption, Place.Center, width);
        entry.info = Ui.Text(info, "info", TextStyle.Body, Place.Center, width, wrap: true);
        GameObject reward = Ui.Row(info, "goReward", new Vector2(width, 56f), Place.Center, 10f);
        entry.goReward = reward;
        entry.sprReward = Ui.Image(reward, "sprReward", "", new Vector2(52f, 52f), Place.Center);
        // Icon 52, gap 10 and this label stay 8 inside the row: with a width of 330 that is 52 +
        // 10 + 260 = 322.
        entry.labelReward = Ui.Text(reward, "labelReward", TextStyle.Heading, Place.Center, width - 70f);
        return entry;
    }
}
