using System.Numerics;
using Engine;
using Engine.Physics;
using Game.Tests.Framework.Controls;
using Gui.Lists;
using Orvane.ObjectPool;
using TouchArea = Orvane.UI.TouchArea;
using ListView = Gui.Lists.ListView;
using UI.Core.GUI;
using PoolSettings = Orvane.ObjectPool.Storage;

namespace Game.Tests.Widgets;

/// <summary>
/// The game's kinetic list in the controls world: a 3 x 4 window centred on the origin (top edge
/// at y 2, bottom at -2) over a touch area, its items pooled under their own class.
/// </summary>
public sealed class KineticListWorld : IDisposable
{
    public const float Top = 2f;
    public const float Bottom = -2f;

    public KineticListWorld()
    {
        var settings = new PoolSettings();
        settings.TypeGroup.Items.Add(new Item(4, new Template("Row", root => root.AddComponent<Row>())));
        Resources.Registry.Register("ScriptableObjects/" + typeof(PoolSettings).FullName, settings);
        Pool.Init();
        TouchManager.Init();

        var area = World.Add<TouchArea>("list", Vector2.Zero, new Vector2(3f, Top - Bottom));
        area.GameObject.SetActive(false);
        var container = new GameObject("container") { Layer = ControlsWorld.UiLayer };
        container.Transform.SetParent(area.Transform, false);
        container.Transform.LocalPosition = new Vector3(0f, Top, 0f);
        List = area.GameObject.AddComponent<ListView>();
        List.Container = container.Transform;
        List.BoxCollider = area.Collider;
        List.StartViewPositionY = Top;
        List.EndViewPositionY = Bottom;
        area.GameObject.SetActive(true);
        World.Host.Step();
    }

    public ControlsWorld World { get; } = new();

    public ListView List { get; }

    public ScrollController Scroller => List.Scroller;

    public void Dispose() => World.Dispose();

    /// <summary>Takes a pooled row for each height and adds it to the list.</summary>
    public List<Row> Fill(params float[] heights)
    {
        var rows = new List<Row>();
        foreach (var height in heights)
        {
            var row = Pool.Get<Row>()!;
            row.Size = new Vector2(3f, height);
            List.Add(row);
            rows.Add(row);
        }

        return rows;
    }

    /// <summary>A pooled row that records what it was told about its visibility.</summary>
    public sealed class Row : ListItem<string>
    {
        public List<bool> Visibility { get; } = new();

        protected override void OnVisible(bool visible) => Visibility.Add(visible);
    }
}
