namespace Orvane.UI;

/// <summary>Marks the component by whose class the recycler knows a template.</summary>
public interface IRecyclable
{
}
