/*
 * Turns each contact callback into a post of its own event id, with the collision or collider as
 * the value. The base trigger drops ids that are not set up and sends the others at once or
 * through its queue.
 */
namespace Praxon;

/// <summary>Posts the contacts of its object's colliders.</summary>
public sealed class CollisionEventTrigger : EventTrigger, IContactListener
{
    public void OnCollisionEnter(Collision collision) => Post(EngineEvent.CollisionEnter, collision);

    public void OnCollisionExit(Collision collision) => Post(EngineEvent.CollisionExit, collision);

    public void OnTriggerEnter(Collider other) => Post(EngineEvent.TriggerEnter, other);

    public void OnTriggerExit(Collider other) => Post(EngineEvent.TriggerExit, other);

    /// <summary>
    /// The 2D callbacks take the same argument types, so receivers can tell them apart only by id,
    /// here -1004 against -1000.
    /// </summary>
    public void OnCollisionEnter2D(Collision collision) => Post(EngineEvent.CollisionEnter2D, collision);

    public void OnCollisionExit2D(Collision collision) => Post(EngineEvent.CollisionExit2D, collision);

    public void OnTriggerEnter2D(Collider other) => Post(EngineEvent.TriggerEnter2D, other);

    public void OnTriggerExit2D(Collider other) => Post(EngineEvent.TriggerExit2D, other);
}
