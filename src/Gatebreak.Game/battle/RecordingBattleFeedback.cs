using System.Numerics;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Player;
using EngineResources = Gatebreak.Engine.Resources.Resources;

namespace Gatebreak.Game.Battle;

/// <summary>
/// Feedback for a field without the game manager (tests, benchmarks, demos): objects come from the prefab
/// registry, sound effects go straight to the platform's audio, and markers, hit effects and flying goods
/// are recorded. Flying goods land as the game's do, 1.3 s of game time after they start (1 s of pause and
/// 0.3 s of flight), and are paid to the host's player then.
/// </summary>
public sealed class RecordingBattleFeedback : IBattleFeedback
{
    /// <summary>The pause before flying goods set off and the length of their flight, game seconds.</summary>
    public const float GoodsPause = 1f, GoodsFlight = 0.3f;

    private readonly World _world;
    private GoodsLanding? _landing;

    public RecordingBattleFeedback(World world) => _world = world;

    public readonly List<(Vector3 pos, HitMarker status, int attribute)> markers = new();
    public readonly List<Vector3> hitEffects = new();
    public readonly List<(Goods goods, Vector3 pos)> goods = new();
    public readonly List<string> sounds = new();

    public GameObject? CreateObject(string path)
    {
        GameObject? go = EngineResources.Instantiate(_world, path);
        if (go == null) Log.Error("Not CreateObject : " + path);
        return go;
    }

    public void UIDamageView(Vector3 pos, HitMarker status, int attribute) => markers.Add((pos, status, attribute));

    public void ShowAttackedEffect(Vector3 pos) => hitEffects.Add(pos);

    public void UIEffectView(Goods flying, Vector3 pos)
    {
        goods.Add((flying, pos));
        if (_landing == null || _landing.destroyed)
        {
            GameObject holder = _world.CreateObject("GoodsLanding");
            _world.DontDestroyOnLoad(holder);
            _landing = holder.AddComponent<GoodsLanding>();
        }
        _landing.Add(flying, _world.Time.time + GoodsPause + GoodsFlight);
    }

    public void PlaySFX(string soundName, float volume)
    {
        sounds.Add(soundName);
        if (!string.IsNullOrEmpty(soundName)) _world.Platform.Audio.PlayEffect(soundName, volume);
    }

    /// <summary>Forgets what was recorded (the benchmark clears it every frame).</summary>
    public void Clear()
    {
        markers.Clear();
        hitEffects.Clear();
        goods.Clear();
        sounds.Clear();
    }

    /// <summary>Pays flying goods to the host's player when their flight ends.</summary>
    private sealed class GoodsLanding : Component
    {
        private readonly List<(Goods goods, double landAt)> _flying = new();

        public void Add(Goods goods, double landAt) => _flying.Add((goods, landAt));

        protected override void Update()
        {
            double now = World.Time.time;
            IBattleHost? host = null;
            for (int i = 0; i < _flying.Count; i++)
            {
                if (_flying[i].landAt > now) continue;
                host ??= BattleContext.Of(World).host;
                host.playerData.Calculation(_flying[i].goods);
                host.UpdateGoods();
                _flying.RemoveAt(i--);
            }
        }
    }
}
