/// <summary>Marks an integer member that holds a layer number, for the editor's display; it does nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LayerAttribute : Attribute
{
}
