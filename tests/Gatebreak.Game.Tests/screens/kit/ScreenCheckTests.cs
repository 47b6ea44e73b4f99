using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Tests.Screens.Kit;

/// <summary>
/// Every screen of the catalog, in each of its states and both languages, as a player would see it. Each
/// check boots the whole game on the shipped tables, in the game's copy (<see cref="GameCopy"/>) beside the
/// shared queue.
/// </summary>
[Collection(InGameCopy.Name)]
public sealed class ScreenCheckTests
{
    public static TheoryData<string, string, string> Shows()
    {
        var data = new TheoryData<string, string, string>();
        foreach (ScreenEntry entry in ScreenCatalog.entries)
            foreach (ScreenState state in entry.states)
                foreach (string language in new[] { "en", "ko" })
                    data.Add(entry.name, state.name, language);
        return data;
    }

    [InCopyTheory]
    [MemberData(nameof(Shows))]
    public void EveryScreenReadsWellAndFitsTheScreen(string screen, string state, string language)
    {
        using var w = TestWorld.Create(o => o.WithShowcase(screen, state).WithLanguage(language));
        List<string> problems = w.ScreenProblems();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
