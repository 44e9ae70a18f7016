using protoDef;

/// <summary>What one worn piece adds to the hero. The main value is that before the hero's equipment multiplier.</summary>
public sealed record EquipFinalInfo(EquipInfo equipInfo, PropertyModifier propertyModifier, float mainPropertyBase);
