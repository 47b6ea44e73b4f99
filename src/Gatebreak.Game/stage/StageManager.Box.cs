using System.Collections;
using System.Numerics;
using Gatebreak.Engine.Routines;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Stage;

/// <summary>
/// The goblin box: placed on about a third of the stage starts, as a gold box, or as an advert or jam
/// box while their real-time pauses allow.
/// </summary>
public sealed partial class StageManager
{
    /// <summary>A draw (0 … 99) below this places the box.</summary>
    public const int BoxChance = 30;

    /// <summary>A kind draw (0 … 99) up to this gives an advert or jam box when one may come.</summary>
    public const int BoxSpecialMax = 9;

    /// <summary>The box stands this far left of the enemy start: 300 … 799 units.</summary>
    public const int BoxDistanceMin = 300, BoxDistanceMax = 800;

    public const float BoxHeight = 20f;

    /// <summary>Real seconds before another advert box, and another jam box, may come.</summary>
    public const float AdvertiseBoxPause = 600f, JamBoxPause = 60f;

    private bool _boxAdvertiseAble = true;
    private bool _boxJamAble = true;

    public bool boxAdvertiseAble => _boxAdvertiseAble;
    public bool boxJamAble => _boxJamAble;

    /// <summary>
    /// Places the box on some stage starts. One threshold serves both special kinds, so a jam box only
    /// comes while the advert box waits out its pause. A stage that does not place it leaves it as it was.
    /// </summary>
    public void SetBox()
    {
        if (random.Range(0, 100) >= BoxChance) return;
        float x = GameConf.enemyStartPos.X - random.Range(BoxDistanceMin, BoxDistanceMax);

        int t = random.Range(0, 100);
        CharacterBox.Type kind = CharacterBox.Type.Gold;
        if (t <= BoxSpecialMax && _boxAdvertiseAble)
        {
            kind = CharacterBox.Type.Advertise;
            StartRoutine(nameof(AdvertiseCor), AdvertiseCor());
        }
        else if (t <= BoxSpecialMax && _boxJamAble)
        {
            kind = CharacterBox.Type.Jam;
            StartRoutine(nameof(JamCor), JamCor());
        }

        if (boxCharacter == null) return;
        boxCharacter.gameObject.SetActive(true);
        boxCharacter.gameObject.localPosition = new Vector3(x, BoxHeight, 0f);
        boxCharacter.Init(kind);
    }

    private IEnumerator AdvertiseCor()
    {
        _boxAdvertiseAble = false;
        yield return new WaitForSecondsRealtime(AdvertiseBoxPause);
        _boxAdvertiseAble = true;
    }

    private IEnumerator JamCor()
    {
        _boxJamAble = false;
        yield return new WaitForSecondsRealtime(JamBoxPause);
        _boxJamAble = true;
    }
}
