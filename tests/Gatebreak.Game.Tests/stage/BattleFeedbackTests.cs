/*
 * Checks what the player sees of a fight: status markers, hit effects and the fade of the screen
 * guard. Tests call the GameManager, let time pass with Step or StepFor, and read the objects it
 * made. Markers and hit effects are pooled: a finished one is switched off and stays in its
 * poolList for the next request, so a list's length tells how many were built, not how many show.
 * Where the words themselves matter, a RecordingCanvas captures what is drawn.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Stage;

public sealed class BattleFeedbackTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithGame());

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Includes markers that are switched off, so a caller that wants the visible ones filters by
    /// activeSelf.
    /// </summary>
    private List<DamageUIScript> Markers() =>
        _w.Game.damageUIPoolManager.poolList.Select(go => go.GetComponent<DamageUIScript>()!).ToList();

    [Theory]
    [InlineData(DamageUIScript.STATUS.Miss, 0, "ui_miss")]
    [InlineData(DamageUIScript.STATUS.Critical, 0, "ui_critical")]
    [InlineData(DamageUIScript.STATUS.Immun, 2, "ui_immune")]
    [InlineData(DamageUIScript.STATUS.DoubleDamage, 0, "ui_2damage")]
    [InlineData(DamageUIScript.STATUS.None, 0, "")]
    public void AMarkerShowsTheWordOfItsStatusAtThePoint(DamageUIScript.STATUS status, int attribute, string sprite)
    {
        _w.Game.UIDamageView(120f, 80f, 0f, (int)status, attribute);

        DamageUIScript marker = Assert.Single(Markers());
        Assert.Equal(sprite, marker._sprBody.spriteName);
        Assert.Equal(new Vector3(120f, 80f, 0f), marker.gameObject.localPosition);
        Assert.Same(_w.Game.goDamageUI, marker.gameObject.parent);
        // Status None has an empty sprite name and so no art to measure, yet it still yields a
        // marker at the point.
        if (sprite.Length > 0) Assert.Equal(marker._sprBody.art!.size, marker._sprBody.size); // natural size
    }

    [Fact]
    public void MarkersAtOnePlaceStackUpwardsThreeAtMost()
    {
        // Four requests at one point against a limit of three: the column may hold only heights
        // 80, 80 + Rise and 80 + 2 * Rise.
        foreach (DamageUIScript.STATUS status in new[] { DamageUIScript.STATUS.DoubleDamage, DamageUIScript.STATUS.DoubleDamage,
            DamageUIScript.STATUS.Critical, DamageUIScript.STATUS.Immun })
            _w.Game.UIDamageView(120f, 80f, 0f, (int)status, 0);
        _w.Game.UIDamageView(400f, 80f, 0f, (int)DamageUIScript.STATUS.Miss, 0); // beyond a marker's width: a column of its own

        // Only positions are compared, sorted by X and then Y, so the test does not depend on the
        // order of the pool or on which of the four markers gave way.
        var shown = Markers().Where(m => m.gameObject.activeSelf).Select(m => (m.gameObject.localPosition.X, m.gameObject.localPosition.Y)).ToList();
        Assert.Equal(new[] { (120f, 80f), (120f, 80f + MarkerStacking.Rise), (120f, 80f + 2 * MarkerStacking.Rise), (400f, 80f) },
            shown.Order());
    }

    /// <summary>The words of the markers as drawn, with the alpha they are drawn at.</summary>
    private List<(string word, Gatebreak.Engine.Rendering.RectF box, float alpha)> DrawnMarkerWords()
    {
        // The words are part of the sprites' art, so the canvas must draw that art for them to
        // turn up among its Text calls.
        var canvas = new Gatebreak.Engine.Rendering.RecordingCanvas { drawSpriteArt = true };
        _w.World.Service<Gatebreak.Engine.UI.UIRoot>().Draw(canvas);
        string[] words = { "MISS", "CRITICAL", "IMMUNE", "DOUBLE" };
        // What the eye sees is the alpha of the call times that of the colour: 0.5 and 0.5 give
        // 0.25.
        return canvas.OfKind("Text").Where(c => words.Contains(c.text)).Select(c => (c.text!, c.screen, c.alpha * c.color.a)).ToList();
    }

    /// <summary>
    /// A busy fight: blows on three units side by side, several a frame at times, and an immunity right after two
    /// double hits beside it. In no frame does a readable word overlap another, and the immunity is read.
    /// </summary>
    [Fact]
    public void NoReadableMarkerWordOverlapsAnotherInABusyFight()
    {
        // The fixed seed repeats the same fight on every run. Adding or removing a draw shifts all
        // later ones and so changes the fight.
        var random = new Random(5);
        // The units stand 70 and 90 apart, close enough that words of neighbouring columns can get
        // in each other's way.
        float[] units = { 100f, 170f, 260f };
        bool immunityRead = false;
        for (int frame = 0; frame < 120; frame++)
        {
            if (frame == 30)
            {
                _w.Game.UIDamageView(120f, 80f, 0f, (int)DamageUIScript.STATUS.DoubleDamage, 0);
                _w.Game.UIDamageView(120f, 80f, 0f, (int)DamageUIScript.STATUS.DoubleDamage, 0);
            }
            // Zero to two blows a frame, at height 80 or 110, with a status number from 1 to 4.
            for (int blow = random.Next(3); blow > 0; blow--)
                _w.Game.UIDamageView(units[random.Next(units.Length)], 80f + random.Next(2) * 30f, 0f, 1 + random.Next(4), 0);
            _w.Step();
            // Asked for after the step of frame 40, so frame 41 is the first whose step includes
            // it, and its readability is checked there.
            if (frame == 40) _w.Game.UIDamageView(210f, 80f, 0f, (int)DamageUIScript.STATUS.Immun, 2);

            // Words fainter than the Readable limit may overlap; fading ones are left out of the
            // comparison.
            var readable = DrawnMarkerWords().Where(w => w.alpha >= MarkerStacking.Readable).ToList();
            for (int i = 0; i < readable.Count; i++)
                for (int j = i + 1; j < readable.Count; j++)
                    Assert.True(readable[i].box.Intersect(readable[j].box).isEmpty,
                        $"frame {frame}: {readable[i].word} at {readable[i].box} overlaps {readable[j].word} at {readable[j].box}");
            if (frame == 41) immunityRead = readable.Any(w => w.word == "IMMUNE");
        }
        Assert.True(immunityRead, "the immunity after the two double hits is shown");
    }

    [Theory]
    [InlineData("en", "MISS", "CRITICAL", "IMMUNE", "DOUBLE")]
    [InlineData("ko", "빗나감", "치명타", "면역", "두 배")]
    public void MarkerWordsAreInThePlayersLanguage(string language, params string[] words)
    {
        GameConf.Initialize(language);
        var canvas = new Gatebreak.Engine.Rendering.RecordingCanvas();
        Gatebreak.Game.Art.Ui.UiAtlas.Register();
        Gatebreak.Engine.Rendering.SpriteAtlas atlas = Gatebreak.Engine.Rendering.Atlases.Get(Gatebreak.Game.Art.Ui.UiAtlas.Name);
        // The sprites are drawn in the order of the expected words, since the comparison below is
        // by position: miss, critical, immune, double.
        foreach (string sprite in new[] { GameConf.damageUIMiss, GameConf.damageUICri, Gatebreak.Game.Art.Ui.UiAtlas.MarkerImmune, Gatebreak.Game.Art.Ui.UiAtlas.MarkerDoubleDamage })
            atlas.Get(sprite)!.Draw(canvas, new Gatebreak.Engine.Rendering.RectF(0, 0, 200, 80), Color.White);

        Assert.Equal(words, canvas.OfKind("Text").Select(c => c.text));
    }

    /// <summary>
    /// None and End are not tinted: white leaves the art's own colours as they are.
    /// </summary>
    [Theory]
    [InlineData(GameConf.CharacterAttribute.Water, 0.51f, 0.79f, 1f)]
    [InlineData(GameConf.CharacterAttribute.Fire, 1f, 0.51f, 0.51f)]
    [InlineData(GameConf.CharacterAttribute.Nature, 0.72f, 1f, 0.51f)]
    [InlineData(GameConf.CharacterAttribute.Dark, 0.79f, 0.51f, 1f)]
    [InlineData(GameConf.CharacterAttribute.None, 1f, 1f, 1f)]
    [InlineData(GameConf.CharacterAttribute.End, 1f, 1f, 1f)]
    public void TheAttackersAttributeTintsTheMarker(GameConf.CharacterAttribute attribute, float r, float g, float b) =>
        Assert.Equal(new Color(r, g, b, 1f), DamageUIScript.TintOf((int)attribute));

    [Fact]
    public void ThreeMarkersOfOneBlowStandOneAboveTheOtherAndGoBackAfterASecond()
    {
        foreach (DamageUIScript.STATUS s in new[] { DamageUIScript.STATUS.Immun, DamageUIScript.STATUS.Critical, DamageUIScript.STATUS.DoubleDamage })
            _w.Game.UIDamageView(new Vector3(50f, 60f, 0f), (int)s, 1);

        List<DamageUIScript> markers = Markers();
        Assert.Equal(3, markers.Count);
        // Unlike the stacking test, this reads the markers in pool order, so the first request
        // must stand lowest and the third highest.
        Assert.Equal(new[] { 60f, 60f + MarkerStacking.Rise, 60f + 2 * MarkerStacking.Rise }, markers.Select(m => m.gameObject.localPosition.Y));
        Assert.All(markers, m => Assert.Equal(50f, m.gameObject.localPosition.X));

        // The two waits bracket one second: all markers still show at 0.95 s and are gone at 1.05
        // s.
        _w.StepFor(0.95);
        Assert.All(markers, m => Assert.True(m.gameObject.activeSelf));
        _w.StepFor(0.1);
        Assert.All(markers, m => Assert.False(m.gameObject.activeSelf));

        _w.Game.UIDamageView(Vector3.Zero, (int)DamageUIScript.STATUS.Miss, 0);
        Assert.Equal(3, Markers().Count); // reused, not made anew
    }

    [Fact]
    public void AHitEffectTurnsAtRandomAtUnitScaleAndIsParkedAfterHalfASecond()
    {
        _w.Game.ShowAttackedEffect(300f, -40f, 0f);
        GameObject effect = Assert.Single(_w.Game.attackedEffectPoolManager.poolList);
        float firstTurn = effect.localRotation;

        Assert.Equal((new Vector3(300f, -40f, 0f), new Vector3(60f, 60f, 1f)), (effect.localPosition, effect.localScale));
        Assert.InRange(firstTurn, 0f, 359f);
        // A turn is a whole number of degrees, so rounding must not change it.
        Assert.Equal(firstTurn, MathF.Round(firstTurn));

        // Brackets half a second: the effect is still on at 0.45 s and parked at 0.55 s.
        _w.StepFor(0.45);
        Assert.True(effect.activeSelf);
        _w.StepFor(0.1);
        Assert.False(effect.activeSelf);
        Assert.Equal(AttackedEffectScript.ParkedPosition, effect.localPosition);

        _w.Game.ShowAttackedEffect(0f, 0f, 0f);
        Assert.Single(_w.Game.attackedEffectPoolManager.poolList);
        // The object is the same one, and its rotation accumulates. A turn of 200 followed by one
        // of 300 leaves 500, which is out of range, while the difference of 300 is what was drawn.
        float turned = effect.localRotation - firstTurn; // the second turn adds to the first
        Assert.InRange(turned, 0f, 359f);
    }

    [Fact]
    public void APoolBuildsOnlyWhenAllItsObjectsAreInUseAndDisposeDestroysThem()
    {
        // No time passes between the four requests, so none can reuse another's object and four
        // are built.
        for (int i = 0; i < 4; i++) _w.Game.ShowAttackedEffect(0f, 0f, 0f);
        // A copy, because disposing empties poolList and the destroyed objects are still to be
        // checked afterwards.
        List<GameObject> built = _w.Game.attackedEffectPoolManager.poolList.ToList();
        Assert.Equal(4, built.Count);

        // Longer than an effect lives, so all four are free again and the next two requests build
        // nothing.
        _w.StepFor(0.6);
        for (int i = 0; i < 2; i++) _w.Game.ShowAttackedEffect(0f, 0f, 0f);
        Assert.Equal(4, _w.Game.attackedEffectPoolManager.poolList.Count);
        Assert.Equal(new[] { true, true, false, false }, built.Select(go => go.activeSelf)); // first inactive ones first

        _w.Game.attackedEffectPoolManager.DisposeAttackedEffect();
        Assert.Empty(_w.Game.attackedEffectPoolManager.poolList);
        Assert.All(built, go => Assert.True(go.destroyed));
        Assert.Null(_w.Game.attackedEffectPoolManager.goManager);
    }

    [Theory]
    [InlineData(true, 0f, 1f)]
    [InlineData(false, 1f, 0f)]
    public void TheScreenGuardFadesOverHalfASecondThenSwitchesItsTweenOff(bool toHide, float from, float to)
    {
        _w.World.Time.timeScale = 2f; // the speed-up must not cut the fade short
        // from a clear guard: a fade to dark, or the screen opening out of black
        if (toHide) _w.Game.ScreenGuardStart(true);
        else _w.Game.ScreenGuardReveal();
        var guard = (Gatebreak.Engine.UI.UISprite)_w.Game.taScreenGuard.target!;
        Assert.Equal(from, guard.alpha);

        _w.StepFor(0.1);
        // Min and Max order the bounds for both directions. After 0.1 s the alpha must lie between
        // 0.05 and 0.95, which shows that the fade is under way and has neither jumped nor
        // finished.
        Assert.InRange(guard.alpha, MathF.Min(from, to) + 0.05f, MathF.Max(from, to) - 0.05f);
        _w.StepFor(0.2);

        Assert.Equal(to, guard.alpha);
        Assert.False(_w.Game.taScreenGuard.enabled);
    }
}
