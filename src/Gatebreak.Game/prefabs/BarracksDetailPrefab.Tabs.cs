/*
 * Builds the bodies of the five tabs in the character detail window. The window's Build calls one
 * method per tab with an empty box; the method adds the tab's component to it, creates the
 * widgets, stores in the component those it must change later, binds the buttons and returns the
 * component. Sizes come from TabBodySize instead of the box, so the box must have that size. Card
 * and Section, from the other half of this class, supply the character cards and headed panels.
 */
using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Screens.Barracks;
using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Prefabs;

/// <summary>The five tab bodies of the character detail.</summary>
public static partial class BarracksDetailPrefab
{
    public static readonly Vector2 UpgradeButtonSize = new(320f, 88f);
    /// <summary>
    /// Height of one name and value line in the stat grids, the transcendence blocks and the refund
    /// lines. The line containers grow with it, but the 230 high panels around the last two do not:
    /// three block lines now take 140 plus 16 below, leaving 74 for the heading.
    /// </summary>
    private const float LineHeight = 40f;

    private static DetailInfoTab BuildInfo(GameObject body)
    {
        var tab = body.AddComponent<DetailInfoTab>();
        Vector2 size = TabBodySize;
        // 60 for the heading, five lines of 40 and 14 below give 274; two sections with their gap
        // of 12 take 560 of the body's height.
        var sectionSize = new Vector2(size.X, 60f + 5 * LineHeight + 14f);
        GameObject stats = Section(body, "goStats", sectionSize, Place.Top(), out tab.labelStatsTitle);
        GameObject buffs = Section(body, "goBuffs", sectionSize, Place.Top(sectionSize.Y + 12f), out tab.labelBuffTitle);
        StatGrid(stats, tab.statNames, tab.statValues);
        StatGrid(buffs, tab.buffNames, tab.buffValues);
        GameObject row = Ui.Row(body, "goButton", new Vector2(size.X, UpgradeButtonSize.Y), Place.Bottom(), 24f);
        tab.goButton = row;
        for (int i = 0; i < 3; i++)
        {
            tab.upgrade[i] = Ui.Price(row, "buttonUpgrade" + i, UpgradeButtonSize, ButtonLook.Blue, Place.Center);
            // The lambda needs its own copy: a for loop has a single i, which is 3 once the loop
            // ends, so capturing it would make each button send 3.
            int index = i;
            tab.upgrade[i].button.onClick.Add(() => tab.CommonButtonAction(index));
        }
        return tab;
    }

    /// <summary>Ten lines in two columns: the name on the left of its cell, the value on the right.</summary>
    private static void StatGrid(GameObject section, UILabel[] names, UILabel[] values)
    {
        Vector2 size = Ui.SizeOf(section);
        // Two cells and the 20 between them fill the grid exactly: for a section 1000 wide, a cell
        // is 470 and 2 * 470 + 20 = 960, the section less 40.
        var cell = new Vector2((size.X - 60f) * 0.5f, LineHeight);
        GameObject grid = Ui.Grid(section, "Grid", new Vector2(size.X - 40f, 5 * LineHeight), Place.Top(60f), cell, 2, new Vector2(20f, 0f));
        // Fills arrays the tab already owns, so both need at least Count entries; the grid's
        // height is fixed at five rows of two, which fits ten lines.
        for (int i = 0; i < CharacterStatLines.Count; i++)
        {
            GameObject line = Ui.Box(grid, "Line" + i, cell, Place.Center);
            names[i] = Ui.Text(line, "labelName", TextStyle.Caption, Place.Left(), cell.X * 0.5f);
            names[i].color = TextStyles.Muted;
            values[i] = Ui.Text(line, "labelValue", TextStyle.Caption, Place.Right(), cell.X * 0.5f - 8f);
        }
    }

    private static DetailSkillTab BuildSkills(GameObject body)
    {
        var tab = body.AddComponent<DetailSkillTab>();
        Vector2 size = TabBodySize;
        tab.labelTip = Ui.Text(body, "labelTip", TextStyle.Small, Place.TopLeft(), size.X, wrap: true);
        // The 64 left free at the top belongs to the tip, which wraps and must stay within that
        // height to keep clear of the first skill.
        GameObject list = Ui.Column(body, "goSkills", new Vector2(size.X, size.Y - 64f), Place.Bottom(), 8f, fromStart: true);
        for (int i = 0; i < DetailSkillTab.Slots; i++)
        {
            UISprite plate = Ui.Plate(list, "skill" + i, new Vector2(size.X, 92f), Place.Center);
            tab.icons[i] = Ui.Child(plate.gameObject, "sprIcon").AddComponent<SkillIcon>();
            tab.icons[i].SetSize(68f, 68f);
            Ui.Position(tab.icons[i].gameObject, tab.icons[i].size, Place.Left(14f));
            // The icon ends at 14 + 68 = 82, so the text starts 18 after it, and its width leaves
            // 20 free on the right.
            tab.lines[i] = Ui.Text(plate.gameObject, "Label_Info", TextStyle.Small, Place.Left(100f), size.X - 120f, wrap: true);
        }
        return tab;
    }

    private static DetailEvolutionTab BuildEvolution(GameObject body)
    {
        var tab = body.AddComponent<DetailEvolutionTab>();
        Vector2 size = TabBodySize;
        // The width is exact: two cards of 226, the arrow's 48 and two gaps of 30 make 560. A
        // change to the card's size has to be carried over here.
        GameObject cards = Ui.Row(body, "goCards", new Vector2(560f, 300f), Place.TopLeft(), 30f);
        tab.fromBIS = Card(cards, "currentBIS");
        Ui.Child(cards, "sprArrow").AddComponent<ArrowMark>().SetSize(48f, 60f);
        tab.evolutionBIS = Card(cards, "evolutionBIS");
        // The cards' 560 and a gap of 40.
        var textWidth = size.X - 600f;
        GameObject texts = Ui.Column(body, "goTexts", new Vector2(textWidth, 300f), Place.TopRight(), 14f, fromStart: true);
        tab.labelEvolutionInfo = Ui.Text(texts, "labelEvolutionInfo", TextStyle.Body, Place.Center, textWidth, wrap: true);
        tab.labelPassive = Ui.Text(texts, "labelPassive", TextStyle.Body, Place.Center, textWidth, wrap: true);
        tab.labelPassive.color = UiPalette.Stone;
        tab.labelEvolutionEx = Ui.Text(body, "labelEvolutionEx", TextStyle.Caption, Place.Top(330f), size.X, wrap: true);
        tab.labelEvolutionEx.color = TextStyles.Muted;
        tab.button = Ui.Price(body, "goButton", new Vector2(360f, 100f), ButtonLook.Blue, Place.Bottom(10f));
        tab.button.button.onClick.Add(tab.EvolutionButtonClick);
        return tab;
    }

    private static DetailTranscendTab BuildTranscend(GameObject body)
    {
        var tab = body.AddComponent<DetailTranscendTab>();
        Vector2 size = TabBodySize;
        // Holds the cards, the tip and both blocks, so switching this object hides them together;
        // the side column, the button and the completion text hang on the body and are not
        // affected.
        GameObject active = Ui.Box(body, "goActive", size, Place.Center);
        tab.goActive = active;
        // Four cards of 226 and three gaps of 14 make 946; the 42 in the widths below is the same
        // three gaps.
        GameObject cards = Ui.Row(active, "goCards", new Vector2(4 * 226f + 3 * 14f, 292f), Place.TopLeft(), 14f, fromStart: true);
        for (int i = 0; i < 4; i++) tab.cards[i] = Card(cards, "bis" + i);
        tab.labelTip = Ui.Text(active, "labelLeftWindowTip", TextStyle.Small, Place.TopLeft(0f, 300f), 4 * 226f + 42f, wrap: true);
        // Two blocks and their gap of 20 take 940, just inside the 946 of the cards above.
        var blockSize = new Vector2(460f, 230f);
        tab.current = Block(active, "goCurrent", blockSize, Place.BottomLeft());
        tab.next = Block(active, "goNext", blockSize, Place.BottomLeft(blockSize.X + 20f));

        // What remains of the width after the cards' 946 and a gap of 24.
        var side = new Vector2(size.X - (4 * 226f + 42f) - 24f, size.Y);
        GameObject column = Ui.Column(body, "goSide", side, Place.TopRight(), 14f, fromStart: true);
        GameObject medals = Ui.Row(column, "goToken", new Vector2(side.X, 56f), Place.Center, 10f);
        tab.sprToken = Ui.Image(medals, "sprToken", Data.GameConf.bossPointIconName, new Vector2(48f, 48f), Place.Center);
        // The icon's 48 and the gap of 10 use 58 of the 60 taken off.
        tab.labelToken = Ui.Text(medals, "labelToken", TextStyle.Heading, Place.Center, side.X - 60f);
        tab.labelBuyInfo = Ui.Text(column, "labelTranscendbuyInfoText", TextStyle.Small, Place.Center, side.X, wrap: true);
        tab.labelBonusTip = Ui.Text(column, "labelTranscendTip", TextStyle.Small, Place.Center, side.X, wrap: true);
        tab.button = Ui.Price(body, "goButton", new Vector2(side.X, 100f), ButtonLook.Orange, Place.BottomRight());
        tab.button.button.onClick.Add(tab.ClickTranscendButton);
        tab.labelComplete = Ui.Text(body, "labelTranscendComplate", TextStyle.Title, Place.Center);
        return tab;
    }

    private static TranscendBlock Block(GameObject parent, string name, Vector2 size, Place place)
    {
        GameObject plate = Section(parent, name, size, place, out UILabel title);
        // A plain object, not a component: it only groups the labels, and the tab reaches them
        // through its current and next fields.
        var block = new TranscendBlock { title = title };
        GameObject lines = Ui.Column(plate, "goLines", new Vector2(size.X - 40f, 3 * LineHeight + 20f), Place.Bottom(16f), 10f);
        for (int i = 0; i < 3; i++)
        {
            GameObject line = Ui.Box(lines, "Line" + i, new Vector2(size.X - 40f, LineHeight), Place.Center);
            block.names[i] = Ui.Text(line, "labelName", TextStyle.Caption, Place.Left(), (size.X - 40f) * 0.65f);
            block.names[i].color = TextStyles.Muted;
            // With a block 460 wide the line is 420: the name gets 273 and the value 139, leaving
            // 8 between them.
            block.values[i] = Ui.Text(line, "labelValue", TextStyle.Caption, Place.Right(), (size.X - 40f) * 0.35f - 8f);
        }
        return block;
    }

    private static DetailBuySellTab BuildBuySell(GameObject body)
    {
        var tab = body.AddComponent<DetailBuySellTab>();
        Vector2 size = TabBodySize;
        tab.labelNotice = Ui.Text(body, "labelNotice", TextStyle.Body, Place.Top(10f), size.X - 40f, wrap: true);
        var blockSize = new Vector2(760f, 230f);
        GameObject sell = Section(body, "goSellInfo", blockSize, Place.Top(140f), out tab.labelSellTitle);
        tab.goSellInfo = sell;
        GameObject lines = Ui.Column(sell, "goLines", new Vector2(blockSize.X - 40f, 2 * LineHeight + 10f), Place.Bottom(30f), 10f);
        for (int i = 0; i < 2; i++)
        {
            GameObject line = Ui.Box(lines, "goReturnCost" + (i + 1), new Vector2(blockSize.X - 40f, LineHeight), Place.Center);
            tab.refundNames[i] = Ui.Text(line, "labelSellEx" + (i + 1), TextStyle.Caption, Place.Left(), (blockSize.X - 40f) * 0.55f);
            tab.refundNames[i].color = TextStyles.Muted;
            // This icon is not stored, so a refund line keeps the stone picture, while the price's
            // icon further down is kept in sprPrice and can be changed.
            Ui.Image(line, "sprStone", Data.GameConf.stoneIconName, new Vector2(36f, 36f), Place.Right((blockSize.X - 40f) * 0.42f));
            tab.refundValues[i] = Ui.Text(line, "labelReturnCost" + (i + 1), TextStyle.Caption, Place.Right(), (blockSize.X - 40f) * 0.38f);
        }
        // The button below reaches up to 110, so the plate starts 20 above it.
        UISprite price = Ui.Plate(body, "goBuyBtn", new Vector2(520f, 80f), Place.Bottom(130f));
        tab.goPrice = price.gameObject;
        // Caption 220, icon 48, price 200 and two gaps of 14 make 496 of the 500.
        GameObject priceRow = Ui.Row(price.gameObject, "goPriceRow", new Vector2(500f, 60f), Place.Center, 14f);
        tab.labelPriceCaption = Ui.Text(priceRow, "labelEx", TextStyle.Caption, Place.Center, 220f);
        tab.labelPriceCaption.color = UiPalette.Title;
        tab.sprPrice = Ui.Image(priceRow, "sprBuyGoods", Data.GameConf.stoneIconName, new Vector2(48f, 48f), Place.Center);
        tab.labelPrice = Ui.Text(priceRow, "labelBuyCost", TextStyle.Heading, Place.Center, 200f);
        tab.button = Ui.Button(body, "buttonBuySell", new Vector2(360f, 100f), ButtonLook.Blue, Place.Bottom(10f));
        tab.button.button.onClick.Add(tab.ClickBuySellButton);
        return tab;
    }
}
