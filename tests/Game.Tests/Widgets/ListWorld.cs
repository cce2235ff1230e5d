using System.Numerics;
using Engine;
using Game.Tests.Framework.Controls;
using Orvane.UI;

namespace Game.Tests.Widgets;

/// <summary>Framework lists in the controls world: a list control with its container and elements of a set size.</summary>
public static class ListWorld
{
    public static T AddList<T>(this ControlsWorld world, Vector2 size) where T : ListView, new()
    {
        var list = world.Add<T>("list", Vector2.Zero, size);
        var container = new GameObject("container") { Layer = ControlsWorld.UiLayer };
        container.Transform.SetParent(list.Transform, false);
        list.Container = container.Transform;
        return list;
    }

    public static ListElement Element(float width, float height = 1f)
    {
        var element = new GameObject("element") { Layer = ControlsWorld.UiLayer }.AddComponent<ListElement>();
        element.Size = new Vector2(width, height);
        return element;
    }

    public static void Fill(this ListView list, int count, float width)
    {
        for (var i = 0; i < count; i++)
        {
            list.Add(Element(width));
        }
    }

    /// <summary>Presses the list's centre, moves the finger by <paramref name="by"/> in <paramref name="steps"/> even steps, and optionally holds it still for a frame before lifting.</summary>
    public static void Drag(this ControlsWorld world, Vector2 by, int steps, bool holdStill)
    {
        world.Press(Vector2.Zero);
        for (var step = 1; step <= steps; step++)
        {
            world.MoveTo(by * step / steps);
        }

        if (holdStill)
        {
            world.Host.Step();
        }

        world.Lift();
    }
}
