namespace Orvane.UI;

public interface ICreatable : IRecyclable
{
    /// <summary>A copy of the template was made.</summary>
    void OnCreate();
}
