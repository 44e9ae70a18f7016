namespace Veldrin.Engine;

/// <summary>
/// Marks a field or property that templates may set and that copies of a node carry over. A member of a
/// non-nullable reference type that starts as null is required: the content compiler refuses a template without it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;
