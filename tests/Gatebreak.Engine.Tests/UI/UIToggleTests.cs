/*
 * Checks how toggles react to taps and to values set in code, alone and in groups. Toggle builds
 * one on a widget and logs its changes as "name=value" in a list that a test's toggles share, so
 * the order of handlers can be compared as well.
 */
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;

namespace Gatebreak.Engine.Tests.UI;

public class UIToggleTests
{
    private static UIToggle Toggle(UITestWorld t, string name, int group, float x, List<string> changes)
    {
        UIToggle toggle = t.Widget<UIWidget>(name, x: x).gameObject.AddComponent<UIToggle>();
        toggle.group = group;
        // UIToggle.current is the toggle whose handlers are running, so the value logged is the
        // one it has at that moment.
        toggle.onChange.Add(() => changes.Add($"{name}={UIToggle.current!.value}"));
        return toggle;
    }

    [Fact]
    public void TurningOneToggleOfAGroupOnTurnsTheOthersOff()
    {
        var t = new UITestWorld();
        var changes = new List<string>();
        UIToggle a = Toggle(t, "a", 1, -300, changes);
        UIToggle b = Toggle(t, "b", 1, 0, changes);
        UIToggle other = Toggle(t, "other", 2, 300, changes);
        // Turned on first to show that group 2 is untouched by changes in group 1.
        other.value = true;
        a.value = true;
        changes.Clear();

        t.Tap(0, 0);
        // The toggle that goes off reports before the one that comes on.
        Assert.Equal(new[] { "a=False", "b=True" }, changes);
        Assert.False(a.value);
        Assert.True(b.value);
        Assert.True(other.value);

        changes.Clear();
        // A tap on the group's active toggle neither turns it off nor runs handlers.
        t.Tap(0, 0);
        Assert.True(b.value);
        Assert.Empty(changes);
    }

    [Fact]
    public void ALoneToggleTurnsOverOnEachTapAndShowsItsCheckmark()
    {
        var t = new UITestWorld();
        var changes = new List<string>();
        // Group 0 means no group, so a second tap may turn the toggle off.
        UIToggle toggle = Toggle(t, "sound", 0, 0, changes);
        GameObject check = t.Object("check", toggle.gameObject);
        toggle.checkmark = check;
        Assert.False(check.activeSelf);

        t.Tap(0, 0);
        Assert.True(toggle.value);
        Assert.True(check.activeSelf);
        t.Tap(0, 0);
        Assert.False(toggle.value);
        Assert.False(check.activeSelf);
        Assert.Equal(new[] { "sound=True", "sound=False" }, changes);
    }

    [Fact]
    public void GroupedTogglesOnHiddenTabsAreTurnedOffTooAndQuietSetsRunNoHandlers()
    {
        var t = new UITestWorld();
        var changes = new List<string>();
        UIToggle a = Toggle(t, "a", 3, 0, changes);
        UIToggle b = Toggle(t, "b", 3, 300, changes);
        a.value = true;
        a.gameObject.SetActive(false);
        changes.Clear();

        // The false silences the handlers of b and also those of a, which goes off as a result.
        b.Set(true, false);
        Assert.False(a.value);
        Assert.Empty(changes);
    }
}
