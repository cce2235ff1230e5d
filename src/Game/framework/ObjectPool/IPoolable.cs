namespace Orvane.ObjectPool;

/// <summary>Marks the component by whose class the type-keyed group knows a template.</summary>
public interface IPoolable
{
}
