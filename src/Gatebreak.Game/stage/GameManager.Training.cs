using Gatebreak.Engine.Scene;
using Gatebreak.Game.Modes.Training;

namespace Gatebreak.Game.Stage;

public sealed partial class GameManager
{
    /// <summary>Registers a training row once and shows slot <paramref name="slotIndex"/> on it.</summary>
    public void TrainingItemOnInitialize(GameObject go, int wrapIndex, int slotIndex)
    {
        if (!trainingItemList.Contains(go)) trainingItemList.Add(go);
        go.GetComponent<TrainingSlotItem>()?.Init(slotIndex);
    }
}
