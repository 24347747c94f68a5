namespace Tervanholt.Engine;

/// <summary>
/// A component that hears when a collider on its object overlaps another, at least one of the two being a trigger.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);

    /// <summary>Also raised when the other collider was disabled or destroyed while inside.</summary>
    void OnTriggerExit(Collider other) { }

    /// <summary>Raised in every physics step after the one that raised the entry.</summary>
    void OnTriggerStay(Collider other) { }
}
