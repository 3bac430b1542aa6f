namespace Engine;

/// <summary>Lets a blueprint write a list of these objects as a map: each key goes into the marked member.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ListKeyAttribute : Attribute;
