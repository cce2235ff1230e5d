/*
 * Answers whether a type has an interface, by a run-time type or a type argument.
 */
namespace Orvane.Extensions.System;

/// <summary>Type questions.</summary>
public static class TypeExtensions
{
    /// <summary>
    /// Inherited interfaces count, but an interface does not implement itself, and List&lt;int&gt;
    /// does not match the open IEnumerable&lt;&gt;.
    /// </summary>
    [global::System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("Trimming", "IL2070", Justification = global::Engine.WholeAssemblies.Justification)]
    public static bool ImplementsInterface(this global::System.Type type, global::System.Type interfaceType) => type.GetInterfaces().Contains(interfaceType);

    public static bool ImplementsInterface<T>(this global::System.Type type) => type.ImplementsInterface(typeof(T));
}
