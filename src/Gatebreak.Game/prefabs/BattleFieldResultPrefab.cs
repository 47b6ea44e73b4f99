/*
 * Builds the window that closes a battle field fight and hands its parts to a
 * BattleFieldResultScript. Register passes the job to the shared WindowPrefab, which holds Build
 * as the window's builder. Build lays out an info line, a middle area for reward or hints and a
 * row of three buttons, without deciding the outcome itself: the script receives the alternatives
 * as separate objects.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Modes.BattleField;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Cards;
using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// "Prefab/UI/Prefab_BattleFieldResult": the end of a battle field fight. "WIN" with the reward (jam or a
/// character) or "Defeat" with three hints; OK collects, retry opens the same field again, the jam shop is a
/// tap away.
/// </summary>
public static class BattleFieldResultPrefab
{
    /// <summary>
    /// MiniCardPrefab.Register goes along because Build instantiates the mini card by its path.
    /// </summary>
    public static readonly WindowPrefab Window = new(BattleFieldStageScript.ResultPath, new Vector2(1160f, 800f), Build, MiniCardPrefab.Register);
    public static readonly Vector2 ButtonSize = new(300f, 100f);
    public const int RetryText = 10193, JamShopText = 10093;

    public static string Path => Window.path;

    public static void Register() => Window.Register();

    private static void Build(GameObject root)
    {
        var result = root.AddComponent<BattleFieldResultScript>();
        WindowFrame frame = Window.Frame(root);
        result.labelTitle = frame.title;
        frame.title.fontSize = 64f;
        GameObject body = frame.body;
        Vector2 box = Ui.SizeOf(body);

        result.labelInfo = Ui.Text(body, "labelInfo", TextStyle.Heading, Place.Top(10f));
        // What the body has left after 80 for the info line, 100 for the buttons and 40 of space
        // above them: box.Y - 220.
        var middle = new Vector2(box.X, box.Y - 80f - ButtonSize.Y - 40f);
        GameObject reward = Ui.Box(body, "Reward", middle, Place.Top(80f));

        // The glow, jam row, character box and hints are all centred in the reward box and left
        // active here, so they overlap until the script picks among them.
        UISprite glow = Ui.Image(reward, "goRewardEffect", UiAtlas.HitBurst, new Vector2(420f, 420f), Place.Center, new Color(1f, 0.85f, 0.3f, 0.45f));
        result.goRewardEffect = glow.gameObject;
        GameObject jam = Ui.Row(reward, "goRewardJam", new Vector2(box.X, 140f), Place.Center, 16f);
        result.goRewardJam = jam;
        Ui.Image(jam, "sprJam", Goods.jamIconBigName, new Vector2(120f, 120f), Place.Center);
        result.labelReward = Ui.Text(jam, "labelReward", TextStyle.Title, Place.Center, 400f);
        result.labelReward.fontSize = 72f;
        GameObject character = Ui.Box(reward, "goRewardCharacter", MiniCardPrefab.Size, Place.Center);
        result.goRewardCharacter = character;
        GameObject? card = Resources.Instantiate(root.World, MiniCardPrefab.Path, character);
        // The box around the card keeps the unscaled size, so at 1.3 the card reaches past its
        // edges. Without a card the window is still built and rewardCard is null.
        if (card != null) card.localScale = new Vector3(1.3f, 1.3f, 1f);
        result.rewardCard = card?.GetComponent<BarracksItemMiniScript>();

        GameObject hints = Ui.Column(reward, "goHints", new Vector2(box.X - 80f, middle.Y - 20f), Place.Center, 16f);
        result.goHints = hints;
        // The script's labelHints array sets the number of lines; a longer array needs 90 more
        // height per line plus the gap of 16.
        for (int i = 0; i < result.labelHints.Length; i++)
        {
            GameObject line = Ui.Box(hints, "Hint" + i, new Vector2(box.X - 80f, 90f), Place.Center);
            Ui.Plate(line, "Back", new Vector2(box.X - 80f, 90f), Place.Center);
            result.labelHints[i] = Ui.Text(line, "labelHint", TextStyle.Body, Place.Center, box.X - 120f, wrap: true);
        }

        // Three buttons of 300 and two gaps of 30 take 960 of the body's width.
        GameObject buttons = Ui.Row(body, "Buttons", new Vector2(box.X, ButtonSize.Y), Place.Bottom(), 30f);
        ButtonParts shop = Ui.Button(buttons, "buttonShop", ButtonSize, ButtonLook.Blue, Place.Center, UIUtility.Get_Table_UI_String(JamShopText));
        shop.button.onClick.Add(result.ClickGotoShopGem);
        ButtonParts retry = Ui.Button(buttons, "buttonRetry", ButtonSize, ButtonLook.Neutral, Place.Center, UIUtility.Get_Table_UI_String(RetryText));
        retry.button.onClick.Add(result.ClickRetry);
        // Made without a caption text, unlike the other two; its label goes to the script as
        // labelButton.
        ButtonParts ok = Ui.Button(buttons, "buttonOK", ButtonSize, ButtonLook.Orange, Place.Center);
        ok.button.onClick.Add(result.ClickButtonOK);
        result.labelButton = ok.caption;
        // With the frame's close button hidden, the shop, retry and OK buttons are the ones
        // offered, and each runs a method of the script.
        frame.close.gameObject.SetActive(false);
    }
}
