using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Stage;

namespace Gatebreak.ArtSheet;

/// <summary>
/// A real battle of the shipped characters, stepped headless at 30 frames per second and then drawn: gates,
/// units of all three tribes, projectiles in flight, HP bars, status marks, and the markers and hit sparks
/// of the last second, so the look can be judged where it is used.
/// </summary>
public sealed class BattleScene : IBattleFeedback
{
    private const float Frame = 1f / 30f;
    private readonly List<(Vector3 pos, HitMarker marker, int attribute, int frame)> _markers = new();
    private readonly List<(Vector3 pos, int frame)> _sparks = new();
    private readonly GameManagerFeedback _game = new();
    private int _frame;

    public World world { get; }

    public BattleScene(int seed, IReadOnlyList<int> allies, IReadOnlyList<int> enemies, float seconds)
    {
        var platform = new HeadlessPlatform(seed: seed);
        world = new World(platform);
        TableManager.Instance.Init();
        while (!TableManager.Instance.loadComplete) Step(platform);
        BattleContext context = BattleContext.Of(world);
        context.host = new StandaloneBattleHost();
        context.feedback = this;
        GamePrefabs.RegisterBattle();
        StageManager stage = StageManager.Instance;
        var allyGate = (CharacterGate)stage.CreateCharacter(GameConf.GateTableNum, GameConf.TagPlayer1, 1, GameConf.allyStartPos, -1)!;
        var enemyGate = (CharacterGate)stage.CreateCharacter(GameConf.GateTableNum, GameConf.TagPlayer2, 1, GameConf.enemyStartPos, -1)!;
        allyGate.SetHp(1000000);
        enemyGate.SetHp(1000000);
        stage.gatePlayer1 = allyGate;
        stage.gatePlayer2 = enemyGate;
        for (int i = 0; i < allies.Count; i++)
            stage.CreateCharacter(allies[i], GameConf.TagPlayer1, 60, new Vector3(-700 + 45 * i, 0, 0), -1);
        for (int i = 0; i < enemies.Count; i++)
            stage.CreateCharacter(enemies[i], GameConf.TagPlayer2, 40, new Vector3(650 - 40 * i, 0, 0), -1);
        for (int f = 0; f < seconds * 30f; f++) Step(platform);
    }

    private void Step(HeadlessPlatform platform)
    {
        platform.Clock.Advance(Frame);
        world.Step();
        _frame++;
    }

    // Units, projectiles, HP bars and marks are the game's own, in the game manager's holders.
    public GameObject characterHolder => _game.characterHolder;
    public GameObject bulletHolder => _game.bulletHolder;
    public GameObject hpBarHolder => _game.hpBarHolder;
    public GameObject? CreateObject(string path) => _game.CreateObject(path);

    public void UIDamageView(Vector3 pos, HitMarker status, int attribute) => _markers.Add((pos, status, attribute, _frame));
    public void ShowAttackedEffect(Vector3 pos) => _sparks.Add((pos, _frame));
    public void UIEffectView(Goods goods, Vector3 pos) { }
    public void PlaySFX(string soundName, float volume) { }

    /// <summary>Draws the field with its ground at <paramref name="groundY"/>: every skeleton, then the last second's feedback.</summary>
    public void Draw(ICanvas canvas, float groundY)
    {
        canvas.FillGradientVertical(new RectF(-960, groundY, 1920, 540 - groundY), BattlePaletteSky.Top, BattlePaletteSky.Horizon);
        canvas.FillGradientVertical(new RectF(-960, -540, 1920, groundY + 540), BattlePaletteSky.Field, BattlePaletteSky.FieldDark);
        canvas.FillRect(new RectF(-960, groundY - 60, 1920, 70), BattlePaletteSky.Path);
        canvas.PushTransform(Matrix3x2.CreateTranslation(0, groundY));
        var drawn = new List<(int order, SkeletonAnimation anim)>();
        int walk = 0;
        world.Walk(go =>
        {
            SkeletonAnimation? anim = go.GetComponent<SkeletonAnimation>();
            if (anim != null) drawn.Add((Order(go) * 10000 + walk++, anim));
        });
        foreach ((_, SkeletonAnimation anim) in drawn.OrderBy(d => d.order)) anim.Draw(canvas);
        SpriteAtlas ui = Atlases.Get(UiAtlas.Name);
        foreach ((Vector3 pos, int frame) in _sparks.Where(s => s.frame > _frame - 8))
            Sprite(canvas, ui.Get(UiAtlas.HitBurst), pos, 110f / MathF.Max(1f, ui.Get(UiAtlas.HitBurst)?.size.X ?? 1f));
        canvas.PopTransform();
        canvas.PushTransform(Matrix3x2.CreateTranslation(0, groundY));
        foreach ((Vector3 pos, HitMarker marker, int attribute, int frame) in _markers.Where(m => m.frame > _frame - 30))
        {
            string name = marker switch
            {
                HitMarker.Miss => GameConf.damageUIMiss,
                HitMarker.Critical => GameConf.damageUICri,
                HitMarker.Immun => UiAtlas.MarkerImmune,
                HitMarker.DoubleDamage => UiAtlas.MarkerDoubleDamage,
                _ => "",
            };
            if (name.Length > 0) Sprite(canvas, ui.Get(name), pos + new Vector3(0, (_frame - frame) * 2f, 0), 0.7f);
        }
        canvas.PopTransform();
    }

    /// <summary>Gates and bodies behind projectiles, HP bars and marks on top, as the field's layers order them.</summary>
    private static int Order(GameObject go) => go.name.Contains("Bullet", StringComparison.Ordinal) || go.name.Contains("bullet", StringComparison.Ordinal) ? 2
        : go.name.Contains("HpView", StringComparison.Ordinal) ? 3 : 1;

    private static void Sprite(ICanvas canvas, SpriteArt? art, Vector3 pos, float scale)
    {
        if (art == null) return;
        Vector2 size = art.size * scale;
        canvas.DrawSprite(art, art.nativeRect, new RectF(pos.X - size.X * 0.5f, pos.Y - size.Y * 0.5f, size.X, size.Y), Color.White);
    }
}

/// <summary>A plain backdrop for the battle picture (the maps are drawn by the stage screen).</summary>
internal static class BattlePaletteSky
{
    public static readonly Color Top = Color.FromHex("7fb8f0")!.Value;
    public static readonly Color Horizon = Color.FromHex("d8ecff")!.Value;
    public static readonly Color Field = Color.FromHex("79c25a")!.Value;
    public static readonly Color FieldDark = Color.FromHex("4f9a3f")!.Value;
    public static readonly Color Path = Color.FromHex("d9b77a")!.Value;
}

/// <summary>A widget that shows a battle scene over the whole design screen.</summary>
public sealed class BattleWidget : UIWidget
{
    public BattleScene? scene { get; set; }

    public override void Draw(ICanvas canvas, in UIDrawContext context) => scene?.Draw(canvas, -200f);
}
