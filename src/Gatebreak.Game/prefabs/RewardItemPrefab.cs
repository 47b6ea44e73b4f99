/*
 * Registers a builder for a reward card, whose RewardItemScript sits on the root while the
 * pictures, the label and the motion belong to a child named "card". The motion can thus act on
 * the card and leave the root's own placement alone.
 */
using System.Numerics;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Prefabs;

/// <summary>"Prefab/UI/Prefab_RewardItem": a card with the reward's picture and, below it, its amount or name.</summary>
public static class RewardItemPrefab
{
    public static readonly Vector2 CardSize = new(190f, 160f);

    public static void Register()
    {
        UiAtlas.Register();
        Resources.RegisterPrefab(GachaEffectScript.RewardItemPath, Build);
    }

    private static void Build(GameObject root)
    {
        GameObject card = UiBuild.Child(root, "card", Vector2.Zero);
        var item = root.AddComponent(new RewardItemScript());
        // Depths 10, 11 and 12 stack the frame, the icon and the text in that order.
        item.sprFrame = UiBuild.Sprite(card, UiAtlas.CardFrame, CardSize, 10);
        item.sprIcon = UiBuild.Sprite(UiBuild.Child(card, "sprIcon", new Vector2(0f, 16f)), "", new Vector2(100f, 100f), 11);
        item.labelName = UiBuild.Label(card, "labelName", new Vector2(0f, -52f), 30f, 12);
        // Text wider than 190 - 20 = 170 is shrunk to stay inside the frame.
        item.labelName.maxWidth = CardSize.X - 20f;
        item.labelName.overflow = UILabel.Overflow.Shrink;
        item.animator = card.AddComponent<FeedbackMotion>();
        item.animator.realTime = true;
    }
}
