namespace Gatebreak.Engine.Scene;

/// <summary>
/// Hears every setting of an object's local position: an order of objects along the field keeps itself up to
/// date by it instead of reading every position on each ask.
/// </summary>
public interface IPositionWatcher
{
    void PositionChanged(GameObject moved);
}
