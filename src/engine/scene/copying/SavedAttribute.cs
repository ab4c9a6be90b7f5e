namespace Ludo;

/// <summary>
/// On a property or a non-public field: content files can set it and a copy takes it over, as with a public field.
/// On a plain class: its instances are data that belongs to their holder, and are copied with it.
/// </summary>
/// <remarks>A saved property is set before the component wakes, so its setter must not need a live object.</remarks>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field | AttributeTargets.Class)]
public sealed class SavedAttribute : Attribute;

/// <summary>A public field that is run-time state: content cannot set it and a copy starts afresh.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TransientAttribute : Attribute;
