namespace Veldrin.Engine;

/// <summary>Marks an authored text as a clip of the rig that another member names, which the content compiler checks.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ClipOfAttribute(string rigMember) : Attribute
{
    public string RigMember => rigMember;
}
