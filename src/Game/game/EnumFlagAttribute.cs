/// <summary>Marks an enumeration member whose value is a set of flags, for the editor's display; it does nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EnumFlagAttribute : Attribute
{
}
