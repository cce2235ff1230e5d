namespace Orvane.UI;

/// <summary>A target that a drag element can be dropped on.</summary>
public interface IHoverable
{
    void OnHoverEnter();

    void OnHoverOver();

    void OnHoverExit();
}
