namespace Gatebreak.Game.Stage;

/// <summary>One entry of the message line: its text and how many seconds (game time) it shows.</summary>
public sealed class MessageScript
{
    public MessageScript(string message, float time)
    {
        this.message = message;
        this.time = time;
    }

    public string message;
    public float time;
}
