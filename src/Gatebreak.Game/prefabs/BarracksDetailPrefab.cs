using System.Numerics;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Screens.Barracks;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// "Prefab/UI/Prefab_BarracksDetail": the character detail window. The character's card and its tribe and story
/// down the left; the five tab buttons (details, skills, evolution, transcendence, buy/sell) across the right
/// and the chosen tab's body under them.
/// </summary>
public static partial class BarracksDetailPrefab
{
    public const string Path = "Prefab/UI/Prefab_BarracksDetail";

    public static readonly Vector2 WindowSize = new(1600f, 940f);
    public const float LeftWidth = 250f;
    public const float Gap = 24f;
    public static readonly Vector2 TabButtonSize = new(236f, 88f);

    public static Vector2 BodySize => new(WindowSize.X - 2 * Ui.WindowPadding, WindowSize.Y - Ui.TitleBand - Ui.WindowPadding);

    /// <summary>The box of a tab's content: right of the card, under the tab buttons.</summary>
    public static Vector2 TabBodySize => new(BodySize.X - LeftWidth - Gap, BodySize.Y - TabButtonSize.Y - 16f);

    public static void Register()
    {
        BarracksItemPrefab.Register();
        Resources.RegisterPrefab(Path, Build);
    }

    private static void Build(GameObject root)
    {
        var detail = root.AddComponent<BarracksDetailScript>();
        WindowFrame frame = Ui.Window(root, WindowSize, "");
        detail.labelTitle = frame.title;

        GameObject left = Ui.Column(frame.body, "goLeft", new Vector2(LeftWidth, BodySize.Y), Place.TopLeft(), 12f, fromStart: true);
        detail.standardBIS = Card(left, "standardBIS");
        detail.labelTribe = Ui.Text(left, "labelCharacterInfoText", TextStyle.Caption, Place.Center, LeftWidth);
        detail.labelInfo = Ui.Text(left, "labelCharacterInfo", TextStyle.Small, Place.Center, LeftWidth, wrap: true);

        var right = new Vector2(BodySize.X - LeftWidth - Gap, BodySize.Y);
        GameObject tabs = Ui.Row(frame.body, "goTap", new Vector2(right.X, TabButtonSize.Y), Place.TopRight(), 10f, fromStart: true);
        for (int i = 0; i < BarracksDetailScript.TabCount; i++)
        {
            ButtonParts b = Ui.Button(tabs, "toggle" + i, TabButtonSize, ButtonLook.Neutral, Place.Center);
            detail.tabButtons[i] = b;
            int tab = i;
            b.button.onClick.Add(() => detail.TapButtonClick((BarracksDetailScript.Tap)tab));
        }
        GameObject bodies = Ui.Box(frame.body, "goTapBody", TabBodySize, Place.BottomRight());
        detail.info = BuildInfo(Ui.Box(bodies, "Info", TabBodySize, Place.Center));
        detail.skill = BuildSkills(Ui.Box(bodies, "Skill", TabBodySize, Place.Center));
        detail.evolution = BuildEvolution(Ui.Box(bodies, "Evolution", TabBodySize, Place.Center));
        detail.transcend = BuildTranscend(Ui.Box(bodies, "Transcend", TabBodySize, Place.Center));
        detail.buySell = BuildBuySell(Ui.Box(bodies, "BuySell", TabBodySize, Place.Center));
    }

    /// <summary>A character card of the barracks as a piece of the window (drawn in its header view).</summary>
    private static BarracksItemScript Card(GameObject parent, string name)
    {
        GameObject card = Resources.Instantiate(parent.World, BarracksItemPrefab.Path, parent)!;
        card.name = name;
        if (parent.GetComponent<UiLayout>() is UiLayout layout) layout.Arrange();
        return card.GetComponent<BarracksItemScript>()!;
    }

    /// <summary>A dark inset panel with a heading at its top.</summary>
    private static GameObject Section(GameObject parent, string name, Vector2 size, Place place, out UILabel heading)
    {
        UISprite plate = Ui.Plate(parent, name, size, place);
        heading = Ui.Text(plate.gameObject, "labelHeading", TextStyle.Heading, Place.Top(12f));
        return plate.gameObject;
    }
}
