/*
 * Checks when the singleton bases find, create, keep and forget their instance. The component
 * variants depend on the current world: constructing a World makes it current, and Instance then
 * works on it without being handed it. The plain variants need no world and are reset with Clear.
 * Slots are static and outlive a test, so tests start with a new world or a Clear.
 */
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.App;

namespace Gatebreak.Game.Tests.App;

/// <summary>
/// Each class here passes itself to its generic base and so gets a static slot of its own, which
/// keeps the variants apart.
/// </summary>
public sealed class PlainMono : MonoSingleton<PlainMono> { }
public sealed class PersistentMono : MonoSingletonDontDestory<PersistentMono> { }
public sealed class CreatedMono : MonoSingletonWithCreate<CreatedMono> { }
public sealed class CreatedPersistentMono : MonoSingletonWithCreateDontDestory<CreatedPersistentMono> { }
public sealed class PlainSingleton : Singleton<PlainSingleton> { }
public sealed class RegisteringSingleton : SingletonDontCreate<RegisteringSingleton> { }

public sealed class SingletonTests
{
    private static World NewWorld() => new(new HeadlessPlatform());

    [Fact]
    public void PlainSingletonIsEmptyWithoutAnObjectAndFindsALiveOne()
    {
        World world = NewWorld();
        Assert.Null(PlainMono.Instance);
        Assert.False(PlainMono.IsValid);

        GameObject go = world.CreateObject("holder");
        PlainMono first = go.AddComponent<PlainMono>();
        Assert.Same(first, PlainMono.Instance);

        // The slot must not hand out a destroyed component, so Instance is null again although
        // nothing cleared it.
        world.DestroyImmediate(go);
        Assert.Null(PlainMono.Instance);
    }

    [Fact]
    public void SecondInstanceNeverReplacesTheFirstAndIsNotDestroyed()
    {
        World world = NewWorld();
        CreatedMono first = world.CreateObject("a").AddComponent<CreatedMono>();
        CreatedMono second = world.CreateObject("b").AddComponent<CreatedMono>();

        // The first to register keeps the slot. The later one lives on as an ordinary component,
        // so code that adds a second must remove it itself.
        Assert.Same(first, CreatedMono.Instance);
        Assert.False(second.destroyed);
        Assert.False(second.gameObject.destroyed);
    }

    [Fact]
    public void FindOrCreateVariantsNeverReturnNothing()
    {
        World world = NewWorld();
        // Has to come before Instance, which would create the object and fill the slot.
        Assert.False(CreatedMono.IsValid); // only the slot is tested: nothing is made
        CreatedMono made = CreatedMono.Instance;
        Assert.Equal("Singleton of CreatedMono", made.gameObject.name);
        Assert.Same(made, CreatedMono.Instance);
        Assert.True(CreatedMono.IsValid);

        CreatedPersistentMono persistent = CreatedPersistentMono.Instance;
        Assert.Equal("Singleton of CreatedPersistentMono", persistent.gameObject.name);
        // Reading Instance must leave one such object among the world's roots.
        Assert.Single(world.Roots, r => r.name == "Singleton of CreatedPersistentMono");
    }

    [Fact]
    public void PersistentVariantsSurviveAChangeOfScreenSetOthersDoNot()
    {
        World world = NewWorld();
        CreatedMono screenBound = CreatedMono.Instance;
        CreatedPersistentMono persistent = CreatedPersistentMono.Instance;
        // Made by the test and not by Instance, to show that surviving depends on the base class
        // and not on who created the object.
        PersistentMono found = world.CreateObject("p").AddComponent<PersistentMono>();

        world.ClearScreenSet();

        Assert.True(screenBound.destroyed);
        Assert.False(persistent.destroyed);
        Assert.False(found.destroyed);
        Assert.Same(persistent, CreatedPersistentMono.Instance);
        Assert.NotSame(screenBound, CreatedMono.Instance); // a fresh one is made
    }

    [Fact]
    public void PersistentRegistrationEndsWhenTheApplicationQuits()
    {
        World world = NewWorld();
        CreatedPersistentMono before = CreatedPersistentMono.Instance;
        Assert.True(CreatedPersistentMono.IsValid);

        world.Quit();

        // Asked through IsValid, because Instance might create a new object. Quitting empties the
        // slot but leaves the component itself undestroyed.
        Assert.False(CreatedPersistentMono.IsValid);
        Assert.True(((HeadlessDevice)world.Platform.Device).quitRequested);
        Assert.False(before.destroyed);
    }

    [Fact]
    public void PlainSingletonsConstructOrRegisterAndClear()
    {
        // The slot may still be filled from earlier use, and no new world resets it here.
        PlainSingleton.Clear();
        Assert.False(PlainSingleton.IsValid);
        PlainSingleton made = PlainSingleton.Instance;
        Assert.Same(made, PlainSingleton.Instance);
        PlainSingleton.Clear();
        Assert.NotSame(made, PlainSingleton.Instance);

        RegisteringSingleton.Clear();
        // This variant does not construct on demand. Its constructor registers the object, and a
        // second construction does not replace the first.
        Assert.Null(RegisteringSingleton.Instance);
        var first = new RegisteringSingleton();
        _ = new RegisteringSingleton();
        Assert.Same(first, RegisteringSingleton.Instance);
        RegisteringSingleton.Clear();
        Assert.False(RegisteringSingleton.IsValid);
    }

    [Fact]
    public void SlotsFromAnEarlierWorldAreStale()
    {
        NewWorld();
        CreatedMono old = CreatedMono.Instance;
        // The new world alone makes the old slot stale: nothing is cleared or destroyed, yet
        // Instance returns another object.
        NewWorld();
        Assert.NotSame(old, CreatedMono.Instance);
    }
}
