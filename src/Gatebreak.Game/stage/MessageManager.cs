using System.Collections;
using System.Numerics;
using Gatebreak.Engine.Routines;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.App;
using Gatebreak.Game.Art.Ui;

namespace Gatebreak.Game.Stage;

/// <summary>
/// The message line across the upper field: one message at a time, in queue order, each for its own time in
/// game seconds. A message added with "stop" replaces whatever is showing or waiting.
/// </summary>
public sealed class MessageManager : MonoSingletonWithCreateDontDestory<MessageManager>
{
    public const string DisplayRoutine = "StartMessage";

    /// <summary>Where the line stands on the design screen, and its bar's size.</summary>
    public static readonly Vector2 LinePosition = new(0f, 250f);
    public static readonly Vector2 BarSize = new(1300f, 96f);

    public readonly List<MessageScript> messageList = new();
    public UILabel labelText = null!;
    public GameObject goMessage = null!;

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this) return;
        BuildLine();
    }

    /// <summary>
    /// Queues a message. With <paramref name="stopMessage"/> the queue is emptied and the line hidden first,
    /// so this one shows at once.
    /// </summary>
    public void AddMessage(MessageScript ms, bool stopMessage)
    {
        if (stopMessage)
        {
            messageList.Clear();
            StopRoutine(DisplayRoutine);
            goMessage.SetActive(false);
        }
        messageList.Add(ms);
        if (messageList.Count == 1) StartRoutine(DisplayRoutine, StartMessage());
    }

    /// <summary>Moves the line to another height (the tutorial's steps keep it off what they point at).</summary>
    public void PlaceLine(float height)
    {
        if (goMessage.localPosition.Y == height) return;
        goMessage.localPosition = new Vector3(LinePosition.X, height, 0f);
    }

    /// <summary>Queues a message; an integer flag as the stage flow passes it (non-zero stops the line first).</summary>
    public void AddMessage(MessageScript ms, int stopMessage) => AddMessage(ms, stopMessage != 0);

    private IEnumerator StartMessage()
    {
        while (messageList.Count > 0)
        {
            MessageScript first = messageList[0];
            labelText.text = first.message;
            goMessage.SetActive(true);
            yield return new WaitForSeconds(first.time);
            messageList.RemoveAt(0);
            goMessage.SetActive(false);
        }
    }

    private void BuildLine()
    {
        UiAtlas.Register();
        goMessage = World.CreateObject("goMessage", gameObject, active: false);
        goMessage.localPosition = new Vector3(LinePosition, 0f);
        goMessage.AddComponent<UIPanel>().depth = ScreenDepth.Message;
        UISprite bar = goMessage.AddComponent<UISprite>();
        bar.atlas = UiAtlas.Name;
        bar.spriteName = UiAtlas.MessageBar;
        bar.type = UISprite.Type.Sliced;
        bar.SetSize(BarSize.X, BarSize.Y);
        labelText = World.CreateObject("labelText", goMessage).AddComponent<UILabel>();
        labelText.fontSize = 40f;
        labelText.depth = 1;
        labelText.maxWidth = BarSize.X - 180f;
        labelText.overflow = UILabel.Overflow.Shrink;
        labelText.outlineColor = UiPalette.TextOutline;
        labelText.outlineWidth = 3f;
    }
}
