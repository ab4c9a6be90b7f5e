namespace Ludo;

/// <summary>A contact between two colliders that are no triggers, as one of them sees it.</summary>
/// <param name="Collider">The other one.</param>
/// <param name="Point">Roughly where they first met, in the world.</param>
public sealed record Collision(Collider Collider, Vector3 Point)
{
    public GameObject GameObject => Collider.GameObject;
}

/// <summary>
/// A component that hears, after each fixed step, of the overlaps that began or ended for its object's colliders.
/// </summary>
/// <remarks>An overlap also ends when either collider is disabled or destroyed.</remarks>
public interface IContactListener
{
    void OnCollisionEnter(Collision collision) { }

    void OnCollisionExit(Collision collision) { }

    void OnTriggerEnter(Collider other) { }

    void OnTriggerExit(Collider other) { }

    void OnCollisionEnter2D(Collision collision) { }

    void OnCollisionExit2D(Collision collision) { }

    void OnTriggerEnter2D(Collider other) { }

    void OnTriggerExit2D(Collider other) { }
}
