namespace Wyrmspin.Engine.Objects;

/// <summary>
/// Marks a field, or a property with a backing field, whose value a copy takes over. Every other member of a component starts
/// fresh. A plain record is copied whole unless it marks some of its members.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;
