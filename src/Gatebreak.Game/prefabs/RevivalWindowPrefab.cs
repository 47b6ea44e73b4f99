/*
 * Registers builders for the revival window and for the effect that goes with it. The window's
 * Build puts every text into the script's labelText array through Keep, indexed by the Text enum,
 * so a label's slot is fixed by its enum value and not by its position on screen. Choice builds
 * the three cards from one enum value each, and connects each button to its own handler on
 * RevivalScript.
 */
using System.Numerics;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Modes.Revival;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;
using T = Gatebreak.Game.Modes.Revival.RevivalScript.Text;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// "Prefab/UI/Prefab_Revival": what the revival gives up and what it pays, then the three ways to take the
/// stones side by side: plain, after an advert, and for jam.
/// </summary>
public static class RevivalWindowPrefab
{
    public static readonly Vector2 WindowSize = new(1400f, 900f);
    public static readonly Vector2 RewardSize = new(1240f, 190f);
    public static readonly Vector2 ChoiceSize = new(400f, 310f);
    public static readonly Vector2 ChoiceButtonSize = new(340f, 100f);
    public const float ChoiceGap = 30f;

    public static void Register()
    {
        UiAtlas.Register();
        Resources.RegisterPrefab(StageManager.RevivalWindowPath, Build);
    }

    private static void Build(GameObject root)
    {
        RevivalScript script = root.AddComponent<RevivalScript>();
        WindowFrame frame = Ui.Window(root, WindowSize, "");
        script.labelText[(int)T.Title] = frame.title;
        GameObject body = frame.body;

        Keep(script, T.TitleEx1, Ui.Text(body, "TitleEx1", TextStyle.Body, Place.Top(0f)));
        Keep(script, T.TitleEx2, Ui.Text(body, "TitleEx2", TextStyle.Small, Place.Top(48f)));
        Keep(script, T.Stage, Ui.Text(body, "Stage", TextStyle.Heading, Place.Top(96f)));

        UISprite reward = Ui.Plate(body, "Reward", RewardSize, Place.Top(160f));
        GameObject box = reward.gameObject;
        // The left texts and the right texts share the plate's width. In the lower line the widths
        // are 0.62 * 1240 = 768.8 and 0.3 * 1240 = 372; with the two margins of 40 that makes
        // 1220.8 of 1240, so widening either side soon makes them meet.
        Keep(script, T.DefaultRewardText, Ui.Text(box, "DefaultRewardText", TextStyle.Caption, Place.TopLeft(40f, 30f), RewardSize.X * 0.6f));
        Keep(script, T.DefaultReaward, Ui.Text(box, "DefaultReaward", TextStyle.Body, Place.BottomLeft(40f, 36f), RewardSize.X * 0.62f));
        Keep(script, T.AddRewardText, Ui.Text(box, "AddRewardText", TextStyle.Caption, Place.TopRight(40f, 30f), RewardSize.X * 0.3f));
        UILabel total = Ui.Text(box, "AddReward", TextStyle.Title, Place.BottomRight(40f, 30f), RewardSize.X * 0.3f);
        total.color = UiPalette.Title;
        Keep(script, T.AddReward, total);

        GameObject choices = Ui.Row(body, "Choices", new Vector2(RewardSize.X, ChoiceSize.Y), Place.Bottom(0f), ChoiceGap);
        Choice(choices, script, T.Button1Title, script.DefaultRewardButtonClick, ButtonLook.Orange);
        Choice(choices, script, T.Button2Title, script.CFRewardButtonClick, ButtonLook.Blue);
        Choice(choices, script, T.Button3Title, script.JamRewardButtonClick, ButtonLook.Blue);
    }

    /// <summary>One way to take the reward: its name, what it adds, and its button with the price.</summary>
    private static void Choice(GameObject row, RevivalScript script, T title, Action onClick, ButtonLook look)
    {
        // The title's enum value leads to two more slots: title + 1 is the text under the name and
        // title + 2 the text on the button. The Text enum must therefore keep these three entries
        // consecutive for every choice. The object names come from the enum as well, such as
        // "Button2TitleCard", so renaming an entry renames the objects.
        UISprite card = Ui.Plate(row, title + "Card", ChoiceSize, Place.Center);
        GameObject c = card.gameObject;
        Keep(script, title, Ui.Text(c, title.ToString(), TextStyle.Heading, Place.Top(28f), ChoiceSize.X - 40f));
        Keep(script, title + 1, Ui.Text(c, (title + 1).ToString(), TextStyle.Small, Place.Top(88f), ChoiceSize.X - 40f));
        // The third choice is paid in jam, so it gets a price button. The script keeps the whole
        // button in jamPrice, and the amount label takes the slot that the caption fills on the
        // other two cards.
        if (title == T.Button3Title)
        {
            PriceButton price = Ui.Price(c, "JamButton", ChoiceButtonSize, look, Place.Bottom(24f));
            price.button.onClick.Add(onClick);
            script.jamPrice = price;
            Keep(script, title + 2, price.amount);
            return;
        }
        ButtonParts button = Ui.Button(c, title + "Button", ChoiceButtonSize, look, Place.Bottom(24f));
        button.button.onClick.Add(onClick);
        Keep(script, title + 2, button.caption);
    }

    /// <summary>
    /// The array must already exist and reach the highest enum value used, since this writes into
    /// it without creating it.
    /// </summary>
    private static void Keep(RevivalScript script, T label, UILabel text) => script.labelText[(int)label] = text;
}

/// <summary>"Prefab/Effect/Prefab_RevivalEffect": the revival's flash over the screen, above the windows.</summary>
public static class RevivalEffectPrefab
{
    public static void Register() => Resources.RegisterPrefab(StageManager.RevivalEffectPath, root =>
    {
        // One below the message depth, so messages still draw over the flash.
        root.AddComponent<UIPanel>().depth = ScreenDepth.Message - 1;
        root.AddComponent<RevivalBurst>();
    });
}
