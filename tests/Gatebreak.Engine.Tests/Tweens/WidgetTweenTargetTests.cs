/*
 * Runs fill and alpha tweens against real UI components instead of a fake target. With a sprite
 * and a panel on the same object, the alpha tween takes the sprite and leaves the panel's alpha at
 * 1; on an object with only a panel, it drives the panel.
 */
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Tests.Support;
using Gatebreak.Engine.Tweens;
using Gatebreak.Engine.UI;

namespace Gatebreak.Engine.Tests.Tweens;

/// <summary>Alpha and fill tweens find the widgets and panels on their own object, as the UI expects.</summary>
public class WidgetTweenTargetTests
{
    private readonly EngineFixture _engine = new();

    [Fact]
    public void TweensDriveSpritesAndPanelsOnTheirObject()
    {
        GameObject go = _engine.World.CreateObject("guard");
        UISprite sprite = go.AddComponent<UISprite>();
        UIPanel panel = go.AddComponent<UIPanel>();
        sprite.type = UISprite.Type.Filled;
        TweenFill fill = go.AddComponent<TweenFill>();
        fill.from = 0f;
        fill.to = 0.5f;
        fill.duration = 0.5f;
        TweenAlpha fade = go.AddComponent<TweenAlpha>();
        fade.from = 1f;
        fade.to = 0f;
        fade.duration = 0.5f;

        // Two frames of 0.25 s cover the whole 0.5 s, so both tweens stand at their end values.
        _engine.Steps(2);

        Assert.Equal(0.5f, sprite.fillAmount);
        Assert.Equal(0f, sprite.alpha);
        Assert.Same(sprite, fade.target);

        GameObject panelOnly = _engine.World.CreateObject("panel");
        UIPanel lone = panelOnly.AddComponent<UIPanel>();
        TweenAlpha panelFade = panelOnly.AddComponent<TweenAlpha>();
        panelFade.from = 1f;
        panelFade.to = 0.25f;
        // Equals the length of one default step, so a single frame completes the fade.
        panelFade.duration = 0.25f;
        _engine.Step();
        Assert.Equal(0.25f, lone.alpha);
        Assert.Equal(1f, panel.alpha);
    }
}
