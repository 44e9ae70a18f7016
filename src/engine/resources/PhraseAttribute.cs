namespace Veldrin.Engine;

/// <summary>Marks an authored text (or list of texts) as a phrase key, which the content compiler then checks.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class PhraseAttribute : Attribute;
