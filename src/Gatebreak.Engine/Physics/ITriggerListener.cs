namespace Gatebreak.Engine.Physics;

/// <summary>
/// Components that hear about overlaps of the colliders on their object (or of colliders moved by the body
/// on their object). Enter comes once per new contact, exit once when it ends.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter2D(Collider2D other);

    void OnTriggerExit2D(Collider2D other) { }
}
