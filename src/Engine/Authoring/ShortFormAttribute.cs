namespace Engine;

/// <summary>Marks the member that a blueprint sets when it gives the object one value instead of a map of members.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ShortFormAttribute : Attribute;
