using Gatebreak.Game.Net;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests;

/// <summary>The game manager of <see cref="TestWorldOptions.WithGame"/>.</summary>
internal sealed partial class TestWorld
{
    /// <summary>The popup and quit texts every game world has.</summary>
    public static readonly (int index, string text)[] GameTexts =
    {
        (NoticeScript.TextOk, "OK"), (NoticeScript.TextSell, "Sell"), (NoticeScript.TextBuy, "Buy"),
        (NoticeScript.TextCost, "Cost"), (GameManager.RefusedText, "Refused: "), (10911, "not finished"), (10924, "short of jam"), (StageManager.StageLostText, "Lost: stage %d"), (GameManager.QuitTitleText, "Quit"),
        (GameManager.QuitText, "Leave the battle?"), (GameManager.ArtifactClosedText, "Opens at stage 250"),
    };

    /// <summary>The jam the server side holds, 1000 at the start.</summary>
    public HeadlessJamLedger Ledger { get; } = new(1000);

    /// <summary>How often the currency labels were told to refresh.</summary>
    public int GoodsRefreshes { get; private set; }

    private void StartGame()
    {
        GamePrefabs.RegisterServices();
        GameManager game = GameManager.Instance;
        game.jamLedger = Ledger;
        game.goodsLabelsChanged += () => GoodsRefreshes++;
        World.Step();
    }
}
