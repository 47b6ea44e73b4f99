namespace Gatebreak.Engine.Physics;

/// <summary>A component that answers taps on a tappable collider of its object or of an object below it.</summary>
public interface ITappable
{
    void OnTap();
}
