using System.Numerics;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Tweens;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// The pooled battle feedback: the status marker, the hit effect and the flying goods icon. Each keeps its
/// picture on a child that the animation moves, so the position the game sets stays where it was put.
/// </summary>
public static class FeedbackPrefabs
{
    public static void Register()
    {
        UiAtlas.Register();
        Resources.RegisterPrefab(GameManager.DamageUIPath, BuildMarker);
        Resources.RegisterPrefab(GameManager.AttackedEffectPath, BuildHitEffect);
        Resources.RegisterPrefab(GameManager.GoodsEffectPath, BuildGoodsEffect);
    }

    private static void BuildMarker(GameObject root)
    {
        GameObject body = UiBuild.Child(root, "sprBody", Vector2.Zero);
        var marker = root.AddComponent(new DamageUIScript());
        marker._sprBody = UiBuild.Sprite(body, "", Vector2.Zero, 0);
        marker.animator = body.AddComponent<FeedbackMotion>();
    }

    private static void BuildHitEffect(GameObject root)
    {
        GameObject body = UiBuild.Child(root, "spark", Vector2.Zero);
        UiBuild.Sprite(body, UiAtlas.HitBurst, new Vector2(2.4f, 2.4f), 0);
        var effect = root.AddComponent(new AttackedEffectScript());
        effect.animator = body.AddComponent<FeedbackMotion>();
        root.localPosition = AttackedEffectScript.ParkedPosition;
    }

    private static void BuildGoodsEffect(GameObject root)
    {
        GameObject body = UiBuild.Child(root, "sprBody", Vector2.Zero);
        var effect = root.AddComponent(new EffectScript());
        effect.sprBody = UiBuild.Sprite(body, UiAtlas.GoldEffect, new Vector2(72f, 72f), 0);
        effect.animator = body.AddComponent<FeedbackMotion>();
        effect.tweenPosition = root.AddComponent<TweenPosition>();
        effect.tweenPosition.enabled = false;
    }
}
