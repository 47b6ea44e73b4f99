using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Info;
using Ability = Gatebreak.Game.Data.GameConf.Ability;

namespace Gatebreak.Game.Tests.Screens.Info;

public sealed class PlayerInfoRulesTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create();
    private readonly PlayerData _player;

    /// <summary>
    /// A human at level 25 with a human attack passive (grade 2: 20), an undead at level 50 with an all-tribe
    /// quest gold passive and an undead HP passive (grade 3: 30 each), an equipped artifact raising human attack
    /// (grade 1: 100) and one raising every tribe's HP (grade 2 at level 3: 204).
    /// </summary>
    public PlayerInfoRulesTests()
    {
        _w.Passive(701, Ability.Att, (int)GameConf.TargetRange.Human)
          .Passive(702, Ability.QuestGoldIncrease, (int)GameConf.TargetRange.Quest)
          .Passive(703, Ability.Hp, (int)GameConf.TargetRange.Undead)
          .RosterCharacter(1000012, tribe: 1, passives: 701)
          .RosterCharacter(1000023, tribe: 2, passives: new[] { 702, 703 })
          .ArtifactAbility(801, Ability.Att, (int)GameConf.TargetRange.Human)
          .ArtifactAbility(802, Ability.Hp, (int)GameConf.TargetRange.All)
          .Artifact(5001001, 1, 801).Artifact(5002001, 2, 802);
        _player = new PlayerData();
        _player.IncreaseCharacterLv(_player.AddBarracksData(1000012, 0), 24);
        _player.IncreaseCharacterLv(_player.AddBarracksData(1000023, 0), 49);
        _player.AddArtifact(new UserArtifact(5001001));
        _player.AddArtifact(new UserArtifact(5002001, 3));
        _player.RefreshAllBuffList();
    }

    public void Dispose() => _w.Dispose();

    [Theory]
    [InlineData(Ability.Att, 1, true, "[b2ac99]20\n[64ded8](100)")]
    [InlineData(Ability.Att, 2, true, "[b2ac99]20")]            // no artifact buff: no bracket
    [InlineData(Ability.Hp, 2, true, "[b2ac99]30\n[64ded8](204)")]
    [InlineData(Ability.Hp, 3, false, "[b2ac99]30[64ded8](204)")]
    [InlineData(Ability.QuestGoldIncrease, 0, false, "[b2ac99]60")] // a passive for everyone counts once per roster character
    [InlineData(Ability.Speed, 1, true, "[b2ac99]0")]
    public void TheTotalsShowThePassivesAndTheArtifactsInBrackets(Ability ability, int tribe, bool twoLines, string text) =>
        Assert.Equal(text, PlayerInfoRules.BuffText(_player, ability, tribe, twoLines));
}
