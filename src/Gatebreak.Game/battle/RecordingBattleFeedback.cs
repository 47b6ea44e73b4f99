using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Player;
using Gatebreak.Game.Res;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Battle;

/// <summary>
/// Feedback that records what the battle shows (tests, benchmarks): markers, hit effects, flying goods and
/// sounds. Units, projectiles and HP bars stand in holders of its own world, and effect objects are made
/// from their resources as in the game. Flying goods land as the game's do,
/// 1.3 s of game time after they start (1 s of pause and 0.3 s of flight), and are paid to the host's
/// player then.
/// </summary>
public sealed class RecordingBattleFeedback : IBattleFeedback
{
    /// <summary>The pause before flying goods set off and the length of their flight, game seconds.</summary>
    public const float GoodsPause = 1f, GoodsFlight = 0.3f;

    private readonly World _world;
    private GoodsLanding? _landing;
    private GameObject? _characters, _bullets, _hpBars;

    public RecordingBattleFeedback(World world) => _world = world;

    public GameObject characterHolder => Holder(ref _characters, "Characters", 0);

    public GameObject bulletHolder => Holder(ref _bullets, "Bullets", 0);

    public GameObject hpBarHolder => Holder(ref _hpBars, "HpBars", ScreenDepth.HpBars);

    public GameObject? CreateObject(string path) => ResourceObjects.Make(_world, path);

    public readonly List<(Vector3 pos, HitMarker status, int attribute)> markers = new();
    public readonly List<Vector3> hitEffects = new();
    public readonly List<(Goods goods, Vector3 pos)> goods = new();
    public readonly List<string> sounds = new();

    public void UIDamageView(Vector3 pos, HitMarker status, int attribute) => markers.Add((pos, status, attribute));

    public void ShowAttackedEffect(Vector3 pos) => hitEffects.Add(pos);

    public void UIEffectView(Goods flying, Vector3 pos)
    {
        // copied: a unit fills the same goods again at its next fall
        flying = new Goods(flying.goodsType, flying.cnt);
        goods.Add((flying, pos));
        if (_landing == null || _landing.destroyed)
        {
            GameObject holder = _world.CreateObject("GoodsLanding");
            _world.DontDestroyOnLoad(holder);
            _landing = holder.AddComponent<GoodsLanding>();
        }
        _landing.Add(flying, _world.Time.time + GoodsPause + GoodsFlight);
    }

    public void PlaySFX(string soundName, float volume) => sounds.Add(soundName);

    /// <summary>Forgets what was recorded (the benchmark clears it every frame).</summary>
    public void Clear()
    {
        markers.Clear();
        hitEffects.Clear();
        goods.Clear();
        sounds.Clear();
    }

    private GameObject Holder(ref GameObject? slot, string name, int panelDepth)
    {
        if (slot != null && !slot.destroyed) return slot;
        slot = _world.CreateObject(name);
        if (panelDepth != 0) slot.AddComponent<UIPanel>().depth = panelDepth;
        return slot;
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
