/*
 * Checks the message line's queue by adding messages, stepping time and reading what is shown. A
 * normal message waits for the one before it, a stop message clears both display and queue, and
 * durations run in scaled game time.
 */
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Stage;

public sealed class MessageLineTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithGame());
    /// <summary>
    /// Field initialisers run in order, so the world and its game exist before the instance is
    /// read.
    /// </summary>
    private readonly MessageManager _messages = MessageManager.Instance;

    public void Dispose() => _w.Dispose();

    /// <summary>What the line shows now: its text, or null while hidden.</summary>
    private string? Showing => _messages.goMessage.activeSelf ? _messages.labelText.text : null;

    [Fact]
    public void MessagesShowOneAtATimeEachForItsOwnGameSeconds()
    {
        _messages.AddMessage(new MessageScript("first", 2f), false);
        _messages.AddMessage(new MessageScript("second", 1f), false);
        Assert.Equal("first", Showing);

        _w.StepFor(1.9);
        Assert.Equal("first", Showing);
        // 2.1 s in total is past the first message's 2 s, and the second one's own second starts
        // only now.
        _w.StepFor(0.2);
        Assert.Equal("second", Showing);
        _w.StepFor(0.8);
        Assert.Equal("second", Showing);
        _w.StepFor(0.3);
        Assert.Null(Showing);
        Assert.Empty(_messages.messageList);
    }

    [Fact]
    public void AStopMessageReplacesTheOneOnDisplayAtOnceAndDropsTheQueue()
    {
        _messages.AddMessage(new MessageScript("long", 5f), false);
        _messages.AddMessage(new MessageScript("queued", 5f), false);
        _w.StepFor(1.0);

        _messages.AddMessage(new MessageScript("urgent", 1f), true);
        Assert.Equal("urgent", Showing);

        _w.StepFor(0.9);
        Assert.Equal("urgent", Showing);
        _w.StepFor(0.2);
        Assert.Null(Showing); // neither the stopped message nor the dropped one comes back
        _w.StepFor(5.0);
        Assert.Null(Showing);
    }

    [Fact]
    public void MessageTimeIsGameTime()
    {
        _w.World.Time.timeScale = 2f;
        _messages.AddMessage(new MessageScript("fast", 2f), 1);
        // At scale 2 the 2 game seconds last 1 real second, so the message still shows at 0.9 and
        // is gone at 1.1.
        _w.StepFor(0.9);
        Assert.Equal("fast", Showing);
        _w.StepFor(0.2);
        Assert.Null(Showing);
    }
}
