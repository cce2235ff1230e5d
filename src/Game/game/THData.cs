using System.Diagnostics.CodeAnalysis;
using System.Reflection;

/// <summary>A plain data record that copies itself deeply: records held in its public fields are copied too, everything else is shared.</summary>
public class THData
{
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = Engine.WholeAssemblies.Justification)]
    public virtual THData DeepClone()
    {
        var copy = (THData)MemberwiseClone();
        foreach (var field in GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.GetValue(this) is THData inner)
            {
                field.SetValue(copy, inner.DeepClone());
            }
        }

        return copy;
    }
}
