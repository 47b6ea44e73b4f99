/*
 * Builds the window in which a squad is set up for one battle field, and fills the slots of a
 * BattleFieldScript with its controls. Build works from top to bottom, and the heights of the
 * upper two bands decide what remains for the lowest one. Labels, sprites and switchable objects
 * are stored under the script's own enums, while Section, Icon, SortButtonOf, Card and
 * CandidateList make the repeated pieces. The enemy row, squad row and candidate list are left
 * without cards, and the script gets their containers to work with.
 */
using System.Numerics;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Modes;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.BattleField;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Cards;
using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// "Prefab/UI/Prefab_BattleField": the set-up of one battle field. Along the top the field's conditions (barred
/// attributes and tribes greyed, the squad size, the highest grade) and its reward; in the middle its enemies
/// and the squad's slots; along the bottom the sorts, the characters that may enter, and the start with its
/// ticket cost.
/// </summary>
public static class BattleFieldWindowPrefab
{
    /// <summary>
    /// Build itself instantiates just the mini card; the loading, stage and result registrations
    /// are handed to the window together with it.
    /// </summary>
    public static readonly WindowPrefab Window = new(BattleFieldScript.Path, new Vector2(1820f, 1040f), Build,
        MiniCardPrefab.Register, ChallengeLoadingPrefab.Register, BattleFieldStagePrefab.Register, BattleFieldResultPrefab.Register);

    public const float Gap = 20f, CardGap = 10f;
    public static readonly Vector2 IconSize = new(52f, 52f);
    public static readonly Vector2 SortButton = new(240f, 88f);
    public static readonly Vector2 StartButton = new(320f, 120f);

    public static string Path => Window.path;

    public static void Register() => Window.Register();

    private static void Build(GameObject root)
    {
        // Comes before the tribe icons below, whose sprite names are taken from ModeAtlas.
        ModeAtlas.Register();
        // Added before any control is made, since the buttons bind to its methods and the helpers
        // write into its slots.
        var setup = root.AddComponent<BattleFieldScript>();
        WindowFrame frame = Window.Frame(root);
        // A control is stored under the enum member that names it, so moving or adding one means
        // keeping the member and the control in step.
        setup.label[(int)BattleFieldScript.eLabel.Title] = frame.title;
        GameObject body = frame.body;
        Vector2 box = Ui.SizeOf(body);
        // The 64 over the card's height is 10 below the card row and 54 above it, where the
        // enemies' caption starts 12 down.
        float cardRow = MiniCardPrefab.Size.Y + 64f;

        var top = new Vector2(box.X, 190f);
        // This width, the gap of 20 and the reward's 560 add up to box.X, so widening one section
        // means narrowing the other.
        GameObject conditions = Section(body, "Conditions", new Vector2(box.X - 560f - Gap, top.Y), Place.TopLeft());
        setup.label[(int)BattleFieldScript.eLabel.Condition] = Ui.Text(conditions, "labelCondition", TextStyle.Heading, Place.TopLeft(20f, 12f));
        // Declared widths inside are 150 + 4 * 52 + 120 + 3 * 52 + 170 + 200 = 1004, and ten gaps
        // of 16 bring the row to 1164. A further condition has to fit within box.X - 620.
        GameObject limits = Ui.Row(conditions, "Limits", new Vector2(box.X - 600f - Gap, 90f), Place.Bottom(16f), 16f);
        setup.label[(int)BattleFieldScript.eLabel.Attribute] = Ui.Text(limits, "labelAttribute", TextStyle.Caption, Place.Center, 150f);
        Icon(setup, limits, BattleFieldScript.eSprite.Attribute_Water, UIUtility.AttributeSprite((int)GameConf.CharacterAttribute.Water));
        Icon(setup, limits, BattleFieldScript.eSprite.Attribute_Fire, UIUtility.AttributeSprite((int)GameConf.CharacterAttribute.Fire));
        Icon(setup, limits, BattleFieldScript.eSprite.Attribute_Natural, UIUtility.AttributeSprite((int)GameConf.CharacterAttribute.Nature));
        Icon(setup, limits, BattleFieldScript.eSprite.Attribute_Dark, UIUtility.AttributeSprite((int)GameConf.CharacterAttribute.Dark));
        setup.label[(int)BattleFieldScript.eLabel.Tribe] = Ui.Text(limits, "labelTribe", TextStyle.Caption, Place.Center, 120f);
        Icon(setup, limits, BattleFieldScript.eSprite.Tribe_Human, ModeAtlas.TribeIcon((int)GameConf.Tribe.Human));
        Icon(setup, limits, BattleFieldScript.eSprite.Tribe_Undead, ModeAtlas.TribeIcon((int)GameConf.Tribe.Undead));
        Icon(setup, limits, BattleFieldScript.eSprite.Tribe_Beast, ModeAtlas.TribeIcon((int)GameConf.Tribe.Beast));
        setup.label[(int)BattleFieldScript.eLabel.People] = Ui.Text(limits, "labelPeople", TextStyle.Caption, Place.Center, 170f);
        // Grouped in a row of its own, so the grade caption and its value can be switched together
        // through one body slot.
        GameObject grade = Ui.Row(limits, "GradeMax", new Vector2(200f, 60f), Place.Center, 10f);
        setup.body[(int)BattleFieldScript.eBody.GradeMax] = grade;
        setup.label[(int)BattleFieldScript.eLabel.Grade] = Ui.Text(grade, "labelGrade", TextStyle.Caption, Place.Center, 100f);
        setup.label[(int)BattleFieldScript.eLabel.GradeMax] = Ui.Text(grade, "labelGradeMax", TextStyle.Body, Place.Center, 80f);

        GameObject reward = Section(body, "Reward", new Vector2(560f, top.Y), Place.TopRight());
        setup.label[(int)BattleFieldScript.eLabel.Reward] = Ui.Text(reward, "labelReward", TextStyle.Heading, Place.TopLeft(20f, 12f));
        GameObject gem = Ui.Row(reward, "RewardGem", new Vector2(360f, 80f), Place.Right(20f), 12f);
        setup.body[(int)BattleFieldScript.eBody.RewardGem] = gem;
        Ui.Image(gem, "sprJam", Goods.jamIconBigName, new Vector2(72f, 72f), Place.Center);
        setup.label[(int)BattleFieldScript.eLabel.RewardGemCount] = Ui.Text(gem, "labelRewardGemCount", TextStyle.Title, Place.Center, 260f);
        // Stands at the right of the section like the gem row; the two are alternatives, each with
        // its own body slot for the script to switch.
        GameObject character = Ui.Box(reward, "RewardCharacter", new Vector2(MiniCardPrefab.Size.X, top.Y), Place.Right(30f));
        setup.body[(int)BattleFieldScript.eBody.RewardCharacter] = character;
        setup.rewardCard = Card(character, 0.85f);

        // Enemies and squad split the width evenly around one gap: a body 1700 wide would give
        // (1700 - 20) / 2 = 840 each.
        var middle = new Vector2((box.X - Gap) * 0.5f, cardRow);
        GameObject enemies = Section(body, "Enemies", middle, Place.TopLeft(0f, top.Y + Gap));
        setup.label[(int)BattleFieldScript.eLabel.BattleInfo] = Ui.Text(enemies, "labelBattleInfo", TextStyle.Caption, Place.TopLeft(20f, 12f));
        setup.enemyGrid = Ui.Row(enemies, "EnemyGrid", new Vector2(middle.X - 20f, MiniCardPrefab.Size.Y), Place.Bottom(10f), CardGap);
        GameObject squad = Section(body, "Squad", middle, Place.TopRight(0f, top.Y + Gap));
        setup.squadGrid = Ui.Row(squad, "SquadGrid", new Vector2(middle.X - 20f, MiniCardPrefab.Size.Y), Place.Bottom(10f), CardGap);

        // Top band, card row and the two gaps around the card row: 190 + cardRow + 40. The lower
        // band gets the rest of the body, so a taller mini card shrinks it.
        float lowerY = top.Y + cardRow + 2 * Gap;
        var lower = new Vector2(box.X, box.Y - lowerY);
        GameObject bottom = Ui.Box(body, "Lower", lower, Place.Bottom());
        // Three buttons of 88 and two gaps of 10 give a column 284 high.
        GameObject sorts = Ui.Column(bottom, "SortBar", new Vector2(SortButton.X, 3 * SortButton.Y + 2 * CardGap), Place.Left(), CardGap);
        setup.body[(int)BattleFieldScript.eBody.SortBar] = sorts;
        SortButtonOf(setup, sorts, BattleFieldScript.eSprite.SortAttribute, setup.SortAttributeButtonClick);
        // The grade sort is the one whose caption the script keeps, as sortGradeArrow, to show the
        // direction.
        setup.sortGradeArrow = SortButtonOf(setup, sorts, BattleFieldScript.eSprite.SortGrade, setup.SortGradeButtonClick);
        SortButtonOf(setup, sorts, BattleFieldScript.eSprite.SortTribe, setup.SortTribeButtonClick);

        // Leaves out the sort column's 240, the start column's 320 and a gap on either side of the
        // list, so the width is lower.X - 600.
        var listSize = new Vector2(lower.X - SortButton.X - StartButton.X - 2 * Gap, MiniCardPrefab.Size.Y + 20f);
        // Same place and width as the list but 20 taller, so the plate shows as a rim above and
        // below the clipped cards.
        Ui.Plate(bottom, "ListBack", listSize + new Vector2(0f, 20f), Place.Left(SortButton.X + Gap));
        GameObject listSpot = Ui.Box(bottom, "Candidates", listSize, Place.Left(SortButton.X + Gap));
        UIScrollList list = CandidateList(listSpot, listSize);
        setup.candidateList = list;
        // The list's own object doubles as the parent for the candidates' cards.
        setup.candidateGrid = list.gameObject;

        GameObject start = Ui.Column(bottom, "Start", new Vector2(StartButton.X, lower.Y), Place.Right(), 12f);
        setup.label[(int)BattleFieldScript.eLabel.StartInfo] = Ui.Text(start, "labelStartInfo", TextStyle.Caption, Place.Center, StartButton.X);
        ButtonParts go = Ui.Button(start, "BtnStart", StartButton, ButtonLook.Orange, Place.Center);
        go.button.onClick.Add(setup.OnStartClick);
        setup.body[(int)BattleFieldScript.eBody.BtnStart] = go.gameObject;
        setup.label[(int)BattleFieldScript.eLabel.Start] = go.caption;
    }

    /// <summary>A section of the window: a box on the dark inset plate.</summary>
    private static GameObject Section(GameObject body, string name, Vector2 size, Place place)
    {
        GameObject box = Ui.Box(body, name, size, place);
        Ui.Plate(box, "Back", size, Place.Center);
        return box;
    }

    /// <summary>
    /// The enum member serves twice: its name becomes the object's name and its value the slot in
    /// setup.sprite.
    /// </summary>
    private static void Icon(BattleFieldScript setup, GameObject row, BattleFieldScript.eSprite which, string sprite) =>
        setup.sprite[(int)which] = Ui.Image(row, which.ToString(), sprite, IconSize, Place.Center);

    /// <summary>A sort button: its badge shows what the next press sorts by; the grade sort's shows its direction.</summary>
    private static UILabel SortButtonOf(BattleFieldScript setup, GameObject column, BattleFieldScript.eSprite which, Action click)
    {
        ButtonParts button = Ui.Button(column, which.ToString(), SortButton, ButtonLook.Neutral, Place.Center);
        button.button.onClick.Add(click);
        // Starts with no sprite name; the script reaches the image through this slot to set the
        // badge.
        setup.sprite[(int)which] = Ui.Image(button.gameObject, "sprSort", "", IconSize, Place.Left(20f));
        button.caption.text = which == BattleFieldScript.eSprite.SortGrade ? "★" : "";
        return button.caption;
    }

    /// <summary>
    /// Gives null when the prefab can't be instantiated or carries no card script, so the caller's
    /// field may stay null.
    /// </summary>
    private static BarracksItemMiniScript? Card(GameObject parent, float scale)
    {
        GameObject? go = Resources.Instantiate(parent.World, MiniCardPrefab.Path, parent);
        if (go != null) go.localScale = new Vector3(scale, scale, 1f);
        return go?.GetComponent<BarracksItemMiniScript>();
    }

    /// <summary>The candidates scroll sideways in a clipped view; the set-up window makes one card per candidate.</summary>
    private static UIScrollList CandidateList(GameObject spot, Vector2 size)
    {
        GameObject go = Ui.Box(spot, "CandidateList", size, Place.Center);
        UIPanel panel = go.AddComponent<UIPanel>();
        panel.clipSize = size;
        // One step above the windows' depth, so the clipped list ranks over the window it stands
        // in.
        panel.depth = Stage.ScreenDepth.Windows + 1;
        UIScrollList list = go.AddComponent<UIScrollList>();
        list.vertical = false;
        // The distance from one card to the next, gap included; cards laid out at another step
        // would not match the scrolling.
        list.itemSize = MiniCardPrefab.Size.X + CardGap;
        return list;
    }
}
