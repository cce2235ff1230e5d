using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Hosting;
using Engine.Physics;
using Orvane.UI;
using Orvane.UI.Core;

namespace Game.Tests.Framework.Controls;

/// <summary>
/// A headless game with one interface camera on layer <see cref="UiLayer"/>, sized so that a
/// screen pixel is exactly 1/128 world unit: the drag thresholds then compare exact values.
/// </summary>
public sealed class ControlsWorld : IDisposable
{
    public const int UiLayer = 9;
    public const float PixelsPerUnit = 128f;

    private readonly (int Width, int Height) previousScreen = (Screen.Width, Screen.Height);

    public ControlsWorld()
    {
        Screen.SetSize(512, 1024);
        Host = new HeadlessHost();
        Camera = AddCamera("UiCamera", UiLayer, depth: 1f);
        Input = InputManager.Instance;
    }

    public HeadlessHost Host { get; }

    public Camera Camera { get; }

    public InputManager Input { get; }

    public List<string> Events { get; } = new();

    public static Camera AddCamera(string name, int layer, float depth, bool uiCamera = true)
    {
        var cameraObject = new GameObject(name) { Layer = layer };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Depth = depth;
        camera.CullingMask = 1 << layer;
        camera.OrthographicSize = 4f;
        if (uiCamera)
        {
            cameraObject.AddComponent<UICamera>();
        }

        return camera;
    }

    /// <summary>A control of <paramref name="size"/> world units at <paramref name="position"/>, under <paramref name="parent"/> (and in front of it) when given.</summary>
    public T Add<T>(string name, Vector2 position, Vector2 size, Component? parent = null) where T : Control, new()
    {
        var gameObject = new GameObject(name) { Layer = UiLayer };
        if (parent is not null)
        {
            gameObject.Transform.SetParent(parent.Transform);
        }

        // Children lie a little in front of their parents, so the hit test finds them first.
        var z = parent is null ? 0f : parent.Transform.Position.Z - 0.1f;
        gameObject.Transform.Position = new Vector3(position, z);
        gameObject.AddComponent<BoxCollider2D>().Size = size;
        var control = gameObject.AddComponent<T>();
        Record(control);
        return control;
    }

    public void Record(Control control)
    {
        control.Down += () => Events.Add($"{control.Name} Down");
        control.Up += () => Events.Add($"{control.Name} Up");
        control.Release += () => Events.Add($"{control.Name} Release");
        control.Cancel += () => Events.Add($"{control.Name} Cancel");
        if (control is Button button)
        {
            button.Click += () => Events.Add($"{control.Name} Click");
        }
    }

    public Vector2 ScreenPoint(Vector2 world)
    {
        var screen = Camera.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(screen.X, screen.Y);
    }

    public void Press(Vector2 world)
    {
        Host.MouseDown(ScreenPoint(world));
        Host.Step();
    }

    /// <summary>Moves the held mouse and lets the controls see it for a frame.</summary>
    public void MoveTo(Vector2 world)
    {
        Host.MouseMove(ScreenPoint(world));
        Host.Step(2);
    }

    public void Lift()
    {
        Host.MouseUp();
        Host.Step();
    }

    public void Tap(Vector2 world)
    {
        Press(world);
        Lift();
    }

    public void Dispose()
    {
        Host.Dispose();
        Screen.SetSize(previousScreen.Width, previousScreen.Height);
    }
}
